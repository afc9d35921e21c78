namespace Zenthra.Foundation.Defines;

/// <summary>The design layout of the portrait screen, in design pixels.</summary>
public static class ScreenParams
{
    public const float Height = 2668;
    public const float Width = 1500;
    public const int GuideLayerSortingOrder = 1000;
    public const int AdapterIPhoneXSortingOrder = 9999;
    public const int DiceRateNoticeSortingOrder = 1001;
    public const float IphoneXTopHeight = 132;
    public const float IphoneXBottomHeight = 102;
}
