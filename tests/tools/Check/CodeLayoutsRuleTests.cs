using System.Collections.Generic;
using Xunit;
using Zenthra.Engine.UI;
using Zenthra.Shell.Windows;
using Zenthra.Tools.Check.Rules;
using Zenthra.UI.CommonUI;

namespace Zenthra.Tools.Tests.Check;

public class CodeLayoutsRuleTests
{
    // Code as the game writes it; it is only read, never run.
    static class Written
    {
        const string Package = "CommonUI";

        static void Build()
        {
            UIPackage.CreateObject(Package, "AlertNode");
            UIPackage.CreateObject("CommonUI", "GoneNode");
            UIPackage.CreateObject("MissingUI", "AlertNode");
        }

        static void Look(UIComponent view, int i)
        {
            view.GetChild("okBtn");
            view.GetChild("cancelBtn");
            view.GetChild("tabBtn" + i);
            view.GetChildByPath("adapterNode.mainNode.okBtn");
            view.GetChildByPath("adapterNode.gone");
            view.GetController("page");
            view.GetController("mode");
            view.GetTransition("show");
            view.GetTransition("fade");
            UIController page = view.GetController("page")!;
            page.SelectedPage = i > 0 ? "b" : "c";
            page.SelectedPage = "page" + i;
        }

        // Its layout, taken as the node it was made from.
        public sealed class Shown : PopupWindow<AlertNode>
        {
            public Shown()
            {
                PackageName = Package;
                ResourceName = "AlertNode";
            }
        }

        // Another window's layout: its typed node would be empty.
        public sealed class Mistaken : PopupWindow<AlertNode>
        {
            public Mistaken()
            {
                PackageName = Package;
                ResourceName = "OtherNode";
            }
        }

        // A layout nobody wrote.
        public sealed class Empty : PopupWindow<UIComponent>
        {
            public Empty()
            {
                PackageName = Package;
                ResourceName = "LostNode";
            }
        }

        // A window whose layout comes from its caller is read at run time only.
        public sealed class Given : PopupWindow<UIComponent>
        {
            public Given(string name)
            {
                PackageName = Package;
                ResourceName = name;
            }
        }
    }

    static List<string> Faults()
    {
        using var folder = new ContentFolder();
        folder.Write(
            "ui/CommonUI/AlertNode.xml",
            """
            <Component name="AlertNode" size="10,10">
              <Controller name="page" pages="a,b"/>
              <Component name="adapterNode" component="OtherNode"/>
              <Transition name="show"/>
            </Component>
            """
        );
        folder.Write(
            "ui/CommonUI/OtherNode.xml",
            """
            <Component name="OtherNode" size="10,10">
              <Component name="mainNode" component="OtherNode"/>
              <Button name="okBtn" size="1,1"/>
            </Component>
            """
        );
        return folder.Faults(new CodeLayoutsRule(typeof(Written)));
    }

    // Components built, windows' layouts, lookups and pages by a whole written name are found; a name the code
    // finishes at run time is left alone.
    [Fact]
    public void EveryComponentWindowAndLookupTheCodeNamesIsFound()
    {
        List<string> faults = Faults();
        ContentFolder.AssertFaults(
            faults,
            "builds the component \"CommonUI/GoneNode\"",
            "builds the component \"MissingUI/AlertNode\"",
            "looks up the child \"cancelBtn\"",
            "looks up the child \"gone\"",
            "looks up the controller \"mode\"",
            "looks up the transition \"fade\"",
            "looks up the page \"c\"",
            "shows the layout \"CommonUI/OtherNode\" but takes it as CommonUI/AlertNode",
            "shows the layout \"CommonUI/LostNode\", which does not exist"
        );
        Assert.All(faults, f => Assert.Contains(typeof(Written).FullName!, f));
    }
}
