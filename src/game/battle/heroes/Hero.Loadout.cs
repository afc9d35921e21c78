/*
 * Applies worn equipment and hero abilities to the hero as properties, skins and skills, and takes
 * them off again. Equipment enters through addEquipmentInstance and leaves through
 * removeEquipmentInstance, with the piece's enabled flag guarding against applying or removing its
 * effects twice. Running skills are remembered as tags in skillTags, grouped by a key and a
 * number, so that they are not started twice and can be stopped together. Properties are stored
 * under keys built from the piece's id, and the same key must be used to remove them. The skin
 * shown follows the first enabled weapon in the list.
 */
using System;
using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Loadout;
using Zenthra.Systems.Equipment;
using Zenthra.Systems.Heroes;

namespace Zenthra.Battle.Heroes;

// What the player wears and owns turned into battle effects: property contributions and skills tracked by tag.
public partial class Hero
{
    public const int WeaponCategory = 1;
    public const int WeaponSlot = 1;
    public const string EquipmentTagKey = "equipment";
    public const string RuneTagKey = "rune";
    public const string AbilityTagKey = "ability";

    public event Action<IWornEquipment>? addEquipmentEvent;
    public event Action<IWornEquipment>? removeEquipmentEvent;
    public event Action<IWornEquipment>? enableEquipmentEvent;
    public event Action<IWornEquipment>? disableEquipmentEvent;
    public event Action<IWornEquipment, UnitParameters>? equipmentCalPropertyEvent;

    public List<IWornEquipment> equipmentInsList { get; set; } = new();
    public IWornEquipment? currentEquipmentInsBySkin { get; set; }
    public Dictionary<string, Dictionary<int, HashSet<string>>> skillTags { get; set; } = new();

    /// <summary>
    /// Creates the missing levels on first use and returns the stored set itself, so tags that
    /// callers add or clear change skillTags directly.
    /// </summary>
    public HashSet<string> getSkillTags(string key, int type)
    {
        if (!skillTags.TryGetValue(key, out Dictionary<int, HashSet<string>>? byType))
            skillTags[key] = byType = new();
        if (!byType.TryGetValue(type, out HashSet<string>? tags))
            byType[type] = tags = new();
        return tags;
    }

    // Equipment

    /// <summary>The tags of the equipment skills running for a category's piece, kept under "equipment".</summary>
    public HashSet<string> getEquipmentSkillTags(int category) =>
        getSkillTags(EquipmentTagKey, category);

    public void startEquipment()
    {
        equipmentInsList.Clear();
        // Reset before the pieces are added, because enabling a weapon may create its skin with
        // currentEquipmentSkinPriority.
        defaultEquipmentSkinPriority = 1;
        currentEquipmentSkinPriority = 1;
        if (ins == null)
            return;
        foreach (IWornEquipment piece in ins.equipments.Values)
            addEquipmentInstance(piece, true);
    }

    /// <summary>
    /// With enable false the piece is only listed and announced; its skin, skills and properties
    /// wait for enableEquipmentIns.
    /// </summary>
    public void addEquipmentInstance(IWornEquipment piece, bool enable)
    {
        equipmentInsList.Add(piece);
        addEquipmentEvent?.Invoke(piece);
        if (!enable)
            return;
        enableEquipmentIns(piece);
        enableEquipmentEvent?.Invoke(piece);
    }

    /// <summary>
    /// The two flags are independent: disable alone keeps the piece in the list, ready to be
    /// enabled again. Effects come off first, and the disable event is raised last, when the piece
    /// has already left the list if remove is set.
    /// </summary>
    public void removeEquipmentInstance(
        IWornEquipment piece,
        bool disable,
        bool remove,
        bool dispose
    )
    {
        if (disable)
            disableEquipmentIns(piece, dispose);
        if (remove)
        {
            removeEquipmentEvent?.Invoke(piece);
            equipmentInsList.Remove(piece);
        }
        if (disable)
            disableEquipmentEvent?.Invoke(piece);
    }

    public void stopEquipment(bool dispose)
    {
        // Cleared before the loop, so enable and disable listeners are not called during the
        // tear-down. The remove event is still raised for each piece.
        enableEquipmentEvent = null;
        disableEquipmentEvent = null;
        // Loops over a copy, because removeEquipmentInstance takes pieces out of the list itself.
        foreach (IWornEquipment piece in equipmentInsList.ToArray())
            removeEquipmentInstance(piece, true, true, dispose);
        equipmentInsList.Clear();
    }

    private static string equipmentPropertyKey(IWornEquipment piece) =>
        "EquipmentPropertyValue" + piece.config.Id;

    private static string equipmentRateKey(IWornEquipment piece) => "Equipment" + piece.config.Id;

    /// <summary>The rate property a weapon's own property drives, or null for a property with none.</summary>
    private static string? weaponRateProperty(IWornEquipment piece) =>
        piece.config.Property switch
        {
            "health" => "healthRate",
            "attack" => "attackRate",
            _ => null,
        };

    public void enableEquipmentIns(IWornEquipment piece)
    {
        if (piece.enabled)
            return;
        // Must be set before the skin step, which considers only enabled pieces and would
        // otherwise pass over this one.
        piece.enabled = true;
        enableSkinByEquipmentIns(piece);
        triggerEquipmentSkill(piece);
        setPropertyValue(
            piece.config.Property,
            equipmentPropertyKey(piece),
            piece.getFinalPropertyValue(),
            false,
            0
        );
        if (piece.config.Category != WeaponCategory)
            return;
        // Listeners of equipmentCalPropertyEvent write their share into ps, and the resulting rate
        // is stored as a second contribution. Only weapons whose property is health or attack have
        // such a rate.
        var ps = new UnitParameters();
        equipmentCalPropertyEvent?.Invoke(piece, ps);
        string? rate = weaponRateProperty(piece);
        if (rate != null)
            setPropertyValue(rate, equipmentRateKey(piece), ps.rate, false, 0);
    }

    public void disableEquipmentIns(IWornEquipment piece, bool dispose)
    {
        if (!piece.enabled)
            return;
        // Cleared before the skin step, so that the search for a new skin no longer finds this
        // piece.
        piece.enabled = false;
        removeEquipmentSkill(piece, dispose);
        disableSkinByEquipmentIns(piece, dispose);
        removeProperty(piece.config.Property, equipmentPropertyKey(piece), 0);
        if (piece.config.Category != WeaponCategory)
            return;
        string? rate = weaponRateProperty(piece);
        if (rate != null)
            removeProperty(rate, equipmentRateKey(piece), 0);
    }

    public void triggerEquipmentSkill(IWornEquipment piece)
    {
        HashSet<string> tags = getEquipmentSkillTags(piece.config.Category);
        foreach (EquipmentSkillConfig row in piece.skills)
        {
            // A row quality below 1 counts as 1, so a piece of quality 0 starts no skills at all,
            // and one of quality 2 starts rows up to 2.
            if (piece.quality < Math.Max(row.Quality, 1))
                continue;
            string tag = "EquipmentSkill" + row.Id;
            // A row without a class name uses its tag as the class name, so row 12 runs
            // EquipmentSkill12.
            string className = string.IsNullOrEmpty(row.ClassName) ? tag : row.ClassName;
            // Already running for this category, so a repeated call does not start it again.
            if (tags.Contains(tag))
                continue;
            var ps = DataUtils.Instance.popDict();
            ps["equipmentIns"] = piece;
            ps["skillConfig"] = row;
            triggerSkillInterval(className, tag, false, ps, false);
            tags.Add(tag);
        }
    }

    public void removeEquipmentSkill(IWornEquipment piece, bool dispose)
    {
        // Tags are kept by category, not by piece, so this stops all the equipment skills tracked
        // for the category.
        HashSet<string> tags = getEquipmentSkillTags(piece.config.Category);
        removeSkillsByTags(tags, dispose);
        tags.Clear();
    }

    /// <summary>
    /// Looked up by slot in the worn equipment, whether or not the piece is enabled; null when
    /// there is no ins or the slot is empty.
    /// </summary>
    private IWornEquipment? weaponPiece =>
        ins != null && ins.equipments.TryGetValue(WeaponSlot, out IWornEquipment? w) ? w : null;

    public bool isGJ() => weaponPiece?.config.Type == "gj";

    public bool isSuperGJ() => isGJ() && weaponPiece!.config.IsSuper;

    /// <summary>Puts on the skin of the first enabled weapon in wear order, replacing a skin of another piece.</summary>
    public void reloadSkinByEquipmentIns()
    {
        IWornEquipment? found = null;
        foreach (IWornEquipment piece in equipmentInsList)
            if (piece.enabled && piece.config.Category == WeaponCategory)
            {
                found = piece;
                break;
            }
        if (currentEquipmentInsBySkin != null)
        {
            // The right skin is already on, so it is not taken off and put back.
            if (currentEquipmentInsBySkin == found)
                return;
            removeSkin(currentEquipmentInsBySkin.skinIns, false);
            currentEquipmentInsBySkin = null;
        }
        if (found == null)
            return;
        // The first time a piece is shown its skin is created and kept in skinIns; later calls put
        // that same instance back on.
        if (found.skinIns != null)
            addSkin(found.skinIns, true);
        else
            found.skinIns = addSkin(
                found.skinConfig,
                SkinTypeDefault,
                currentEquipmentSkinPriority,
                true
            );
        currentEquipmentInsBySkin = found;
    }

    /// <summary>
    /// The piece itself is not consulted: the list order decides, so enabling a second weapon
    /// leaves the first one's skin on.
    /// </summary>
    public void enableSkinByEquipmentIns(IWornEquipment piece) => reloadSkinByEquipmentIns();

    public void disableSkinByEquipmentIns(IWornEquipment piece, bool dispose)
    {
        // No replacement skin is sought when the piece is being disposed.
        if (dispose)
            return;
        // Disabling a piece whose skin is not the one shown changes nothing.
        if (currentEquipmentInsBySkin == null || currentEquipmentInsBySkin == piece)
            reloadSkinByEquipmentIns();
    }

    // Abilities

    public void triggerAbility()
    {
        HeroData? data = ins?.data;
        HeroConfig? row = heroConfig;
        if (data == null || row == null)
            return;
        // Tags are grouped by hero id, so a repeated call after a rise in quality starts only the
        // newly reached rows: going from 1 to 2 adds the rows of quality 2.
        HashSet<string> tags = getSkillTags(AbilityTagKey, data.id);
        foreach (HeroAbilityConfig ability in row.abilitys)
        {
            // The stored quality: a row of quality 0 runs from the start.
            if (data.quality < ability.Quality)
                continue;
            string tag = "HeroAbility" + ability.id;
            string className = string.IsNullOrEmpty(ability.className) ? tag : ability.className;
            if (tags.Contains(tag))
                continue;
            var ps = DataUtils.Instance.popDict();
            ps["abilityConfig"] = ability;
            triggerSkillInterval(className, tag, false, ps, false);
            tags.Add(tag);
        }
    }

    /// <summary>
    /// Clearing the tags after stopping the skills lets triggerAbility start them again; left in
    /// place, they would make it skip those rows.
    /// </summary>
    public void removeAbility()
    {
        if (ins?.data == null)
            return;
        HashSet<string> tags = getSkillTags(AbilityTagKey, ins.data.id);
        removeSkillsByTags(tags, false);
        tags.Clear();
    }
}
