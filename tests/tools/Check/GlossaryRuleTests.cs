using Xunit;
using Zenthra.Tools.Check.Rules;

namespace Zenthra.Tools.Tests.Check;

public class GlossaryRuleTests
{
    // The gems go by one word a language. A text about them that uses another name, or none, is found, and so is a
    // word the glossary gives two things; a text that says nothing of them is left alone.
    [Fact]
    public void ATextThatNamesAThingByAnotherWordIsFound()
    {
        using var folder = new ContentFolder();
        folder.Write(
            GlossaryRule.FileName,
            """
            {
              "gems": { "source": ["宝石", "元宝"], "zh_Hant": "寶石", "ko": "보석", "jp": "宝石",
                        "not": { "zh_Hant": ["元寶"] } },
              "gold": { "source": ["金币"], "zh_Hant": "金幣", "ko": "보석", "jp": "金貨" }
            }
            """
        );
        folder.Write(
            "text/zh_Hant/a.json",
            """{ "元宝购买": "元寶購買", "获得宝石": "獲得寶石", "金币": "金幣", "开始": "開始" }"""
        );
        folder.Write(
            "text/ko/a.json",
            """{ "元宝购买": "보석으로 구매", "获得宝石": "원보 획득", "金币": "보석", "开始": "시작" }"""
        );
        folder.Write(
            "text/jp/a.json",
            """{ "元宝购买": "宝石で購入", "获得宝石": "宝石を獲得", "金币": "金貨", "开始": "開始" }"""
        );
        ContentFolder.AssertFaults(
            folder.Faults(new GlossaryRule()),
            "\"元寶購買\" speaks of gems without its zh_Hant word \"寶石\"",
            "\"元寶購買\" calls gems \"元寶\", not \"寶石\"",
            "\"원보 획득\" speaks of gems without its ko word \"보석\"",
            "\"gold\" and \"gems\" are both called \"보석\" in ko"
        );
    }
}
