/*
 * Checks that GuideTableRule finds the names in a guide that match nothing in the game. The helper
 * writes a guide table together with the layouts its places, moods and windows are looked up in,
 * and the test lists a message for each wrong name. Valid names stand beside the wrong ones, in
 * the trigger list and in step 1, as a contrast.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Tools.Check.Rules;

namespace Zenthra.Tools.Tests.Check;

public class GuideTableRuleTests
{
    // One guide with a good step and a step of every wrong name; the layouts give the places and moods.
    static List<string> Faults()
    {
        using var folder = new ContentFolder();
        folder.Write(
            "tables/module.json",
            """{ "config": [{ "class": "GuideDataHandler", "module": "guide", "configPath": "guide", "tableName": "guide", "root": "GuideConfigRoot" }] }"""
        );
        folder.Write(
            "tables/guide.json",
            """
            { "config": { "1": { "id": 1,
              "trigger": { "condition": { "list": ["Guide1Trigger", "Guide9Trigger"] }, "resourceName": "ShutMainNode" },
              "step": [
                { "id": 1, "instanceName": "Guide1GuideStep2", "stepCompleteNotification": "GuideRightAttackBtnNotification",
                  "resourceName": "BoxMainNode", "gesturesTypeString": "top",
                  "textList": [{ "location": "leftup", "selectedPage": "smile" }] },
                { "id": 2, "instanceName": "NPCGuideStepTwo", "stepCompleteNotification": "GuideTapNothingNotification",
                  "resourceName": "LostMainNode", "gesturesTypeString": "up",
                  "textList": [{ "location": "centre", "selectedPage": "angry" }] }
              ] } } }
            """
        );
        // The pages of npcPage are the places a text may stand: step 1's "leftup" is among them,
        // step 2's "centre" is not.
        folder.Write(
            "ui/GuideUI/GuideNodeLayer.xml",
            """<Component name="GuideNodeLayer" size="10,10"><Controller name="npcPage" pages="leftup,rightup"/></Component>"""
        );
        // The pages of emotionPage are the moods, so "smile" is known and "angry" is not.
        folder.Write(
            "ui/GuideUI/NPCTextNode.xml",
            """<Component name="NPCTextNode" size="10,10"><Controller name="emotionPage" pages="normal,smile"/></Component>"""
        );
        // Step 1 waits for BoxMainNode, a name found in this layout's frame list and not in its
        // component name. ShutMainNode and LostMainNode appear in no layout.
        folder.Write(
            "ui/BoxUI/BoxNode.xml",
            """<Component name="BoxNode" size="10,10" style="dialog" frame="BoxMainNode,BoxAdapterNode"/>"""
        );
        return folder.Faults(new GuideTableRule());
    }

    [Fact]
    public void EveryNameAGuideGivesIsOneTheGameKnows()
    {
        // The first two messages concern the guide's trigger and the other six step 2, one for
        // each of its wrong fields.
        ContentFolder.AssertFaults(
            Faults(),
            "triggers by \"Guide9Trigger\"",
            "waits for the window \"ShutMainNode\"",
            "step 2 is \"NPCGuideStepTwo\"",
            "step 2 waits for \"GuideTapNothingNotification\"",
            "step 2 waits for the window \"LostMainNode\"",
            "step 2 points the hand \"up\"",
            "step 2 speaks at \"centre\"",
            "step 2 speaks with the mood \"angry\""
        );
    }
}
