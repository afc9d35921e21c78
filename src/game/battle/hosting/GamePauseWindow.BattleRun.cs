/*
 * Fills the pause window's partial hooks from the battle held by EducationNode.Instance, which is
 * looked up again on each call. Without a hero, the attribute and book hooks return early and
 * leave the caller's values and list as they were.
 */
using System.Collections.Generic;
using Zenthra.Battle.Core;
using Zenthra.Battle.Heroes;
using Zenthra.Systems.Books;
using Zenthra.UI.EducationUI;

namespace Zenthra.MainScreen.Windows;

// The battle's side of the pause window: the hero's numbers, the books learned, and the camera refitted at once.
public sealed partial class GamePauseWindow
{
    private static Hero? battleHero => EducationNode.Instance?.battleObject?.hero;

    partial void readHeroAttributes(
        ref double attack,
        ref double health,
        ref double maxHealth,
        ref double crit,
        ref double critDamage,
        ref double dodge
    )
    {
        if (battleHero is not { } hero)
            return;
        // Attack is taken from the hero's run-time data when there is any, otherwise from the hero
        // itself.
        attack = hero.ins?.attack ?? hero.attack;
        health = hero.currentHealth;
        maxHealth = hero.maxHealth;
        (crit, critDamage) = hero.getCritParameters();
        dodge = hero.dodge;
    }

    partial void readLearnedBooks(List<GamePauseBookIns> books)
    {
        if (battleHero?.ins is not { } ins)
            return;
        // Each trigger becomes its own entry: a triggerNum of 3 adds levels 1, 2 and 3, and 0 adds
        // nothing.
        foreach (BookIns book in ins.bookInses.Values)
            for (int lv = 1; lv <= book.triggerNum; lv++)
                books.Add(new GamePauseBookIns(book, lv));
    }

    partial void makeBookObject(
        GamePauseBookIns ins,
        ref Zenthra.Battle.Core.Books.BookObject? made
    )
    {
        made = new Zenthra.Battle.Core.Books.BookObject
        {
            bookConfig = ins.bookIns.config,
            bookIns = ins.bookIns,
            battleObject = EducationNode.Instance?.battleObject,
        };
    }

    /// <summary>
    /// Overwrites the caller's value even without a battle or mode info, in which case music
    /// becomes null.
    /// </summary>
    partial void readBattleMusic(ref string? music) =>
        music = EducationNode.Instance?.battleObject?.battleModeInfo?.bgmName;

    partial void refitBattleCamera(float worldWidth) =>
        EducationNode.Instance?.battleObject?.resetCameraByWidth(worldWidth);
}
