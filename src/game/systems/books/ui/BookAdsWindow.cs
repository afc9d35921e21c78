using System;
using System.Collections.Generic;
using Zenthra.Account.Ads;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Books;
using Zenthra.Battle.Rules.Catalogue;
using Zenthra.Engine.UI;
using Zenthra.MainScreen.Windows;
using Zenthra.Shell.Popup;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.Systems.Books;

namespace Zenthra.UI.BookUI;

/// <summary>
/// A battle window of the book package that holds an ad of its own: the package comes with the window, and the ad
/// and the package go when it closes.
/// </summary>
public abstract class BookAdsWindow<T> : BattleWindow<T>
    where T : UIComponent
{
    private readonly BaseUISource _uiSource = new(BookWindowKit.Package);
    protected AdsUtils? _utils;

    protected BookAdsWindow(string resourceName)
    {
        AddUISource(_uiSource);
        PackageName = BookWindowKit.Package;
        ResourceName = resourceName;
    }

    // The fight waits for the answer, which only the window's own buttons give: a back key that closed it unanswered
    // would leave the run standing between two stages for good, so the quit question comes up over it instead.
    public override bool CanAppQuit => false;

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        AdsManager.Instance.removeUtils(_utils);
        _utils = null;
        _uiSource.RemovePackage();
        base.Dispose();
    }
}
