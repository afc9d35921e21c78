/*
 * Maps a piece's name to something that can draw it. Make pairs a size with a drawing method and
 * returns a new ThemePiece on each call, so nothing is cached here. Most methods are passed
 * directly; lambdas are used where one method serves several names and needs a fixed look, colour
 * or number. Names lists the same names that Make's switch accepts, but nothing ties the two
 * together, so a new piece has to be added to both: left out of Names it is not listed, left out
 * of Make it yields null.
 */
using SkiaSharp;

namespace Zenthra.Engine.UI;

/// <summary>The theme's pictures by name, addressed "ui://Theme/name"; all drawn in code at the size asked.</summary>
public static partial class ThemePieces
{
    public const string Prefix = "ui://Theme/";

    /// <summary>The names a layout may use; the gallery shows them all.</summary>
    public static readonly string[] Names =
    {
        "panelDark",
        "panelPaper",
        "dialogFrame",
        "titlePlate",
        "buttonMain",
        "buttonSecondary",
        "buttonDisabled",
        "buttonRound",
        "tab",
        "barTrack",
        "barFillGold",
        "barFillJade",
        "barFillIndigo",
        "barFillRed",
        "itemFrame1",
        "itemFrame2",
        "itemFrame3",
        "itemFrame4",
        "itemFrame5",
        "itemFrame6",
        "redDot",
        "roundIcon",
        "sliderGrip",
        "checkBox",
        "inputField",
        "divider",
        "listRow",
        "iconSword",
        "iconCoin",
        "iconGem",
        "iconBook",
        "iconChest",
        "iconMountain",
        "iconBun",
        "iconClose",
        "paperSky",
    };

    /// <summary>The piece of a name, or null.</summary>
    public static UIPicture? Make(string name) =>
        name switch
        {
            "panelDark" => new ThemePiece(new SKSize(600, 400), PanelDark),
            "panelPaper" => new ThemePiece(new SKSize(600, 400), PanelPaper),
            "dialogFrame" => new ThemePiece(new SKSize(1200, 1000), DialogFrame),
            "titlePlate" => new ThemePiece(new SKSize(560, 110), TitlePlate),
            "buttonMain" => new ThemePiece(new SKSize(440, 150), (c, r, s) =>
                Button(c, r, s, ButtonLook.Main)
            ),
            "buttonSecondary" => new ThemePiece(new SKSize(400, 130), (c, r, s) =>
                Button(c, r, s, ButtonLook.Secondary)
            ),
            "buttonDisabled" => new ThemePiece(new SKSize(400, 130), (c, r, s) =>
                Button(c, r, UIPictureState.Disabled, ButtonLook.Main)
            ),
            "buttonRound" => new ThemePiece(new SKSize(220, 220), RoundButton),
            "tab" => new ThemePiece(new SKSize(300, 200), Tab),
            "barTrack" => new ThemePiece(new SKSize(600, 48), BarTrack),
            "barFillGold" => new ThemePiece(new SKSize(600, 40), (c, r, s) =>
                BarFill(c, r, ThemeInk.Gold)
            ),
            "barFillJade" => new ThemePiece(new SKSize(600, 40), (c, r, s) =>
                BarFill(c, r, ThemeInk.Jade)
            ),
            "barFillIndigo" => new ThemePiece(new SKSize(600, 40), (c, r, s) =>
                BarFill(c, r, new SKColor(0x4f, 0xa8, 0xd8))
            ),
            "barFillRed" => new ThemePiece(new SKSize(600, 40), (c, r, s) =>
                BarFill(c, r, ThemeInk.Vermilion)
            ),
            "itemFrame1"
            or "itemFrame2"
            or "itemFrame3"
            or "itemFrame4"
            or "itemFrame5"
            or "itemFrame6" => new ThemePiece(new SKSize(200, 200), (c, r, s) =>
                ItemFrame(c, r, name[^1] - '0')
            ),
            "redDot" => new ThemePiece(new SKSize(44, 44), RedDot),
            "roundIcon" => new ThemePiece(new SKSize(150, 150), RoundIcon),
            "sliderGrip" => new ThemePiece(new SKSize(70, 70), SliderGrip),
            "checkBox" => new ThemePiece(new SKSize(70, 70), CheckBox),
            "inputField" => new ThemePiece(new SKSize(600, 110), InputField),
            "divider" => new ThemePiece(new SKSize(600, 24), Divider),
            "listRow" => new ThemePiece(new SKSize(1000, 160), ListRow),
            "iconSword" => new ThemePiece(new SKSize(160, 160), Sword),
            "iconCoin" => new ThemePiece(new SKSize(160, 160), Coin),
            "iconGem" => new ThemePiece(new SKSize(160, 160), Gem),
            "iconBook" => new ThemePiece(new SKSize(160, 160), Book),
            "iconChest" => new ThemePiece(new SKSize(160, 160), Chest),
            "iconMountain" => new ThemePiece(new SKSize(160, 160), Mountain),
            "iconBun" => new ThemePiece(new SKSize(160, 160), Bun),
            "iconClose" => new ThemePiece(new SKSize(100, 100), Close),
            "paperSky" => new ThemePiece(new SKSize(1500, 2668), PaperSky),
            _ => null,
        };
}
