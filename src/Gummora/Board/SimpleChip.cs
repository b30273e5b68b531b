/*
 * Plays the removal of an ordinary coloured chip as a coroutine and supplies its matching traits.
 * Destroying shows a flash, waits briefly, lowers the field's count for the chip's id, then takes
 * one of three exits: flight to a goal icon, flight into the target cell, or the death animation.
 * Each exit ends by clearing busy and destroying the object.
 */
using System.Collections;
using System.Numerics;
using Gummora.Economy;
using Gummora.Engine;

namespace Gummora.Board;

/// <summary>The ordinary coloured chip.</summary>
public class SimpleChip : ChipKind, IChipLogic
{
    /// <summary>When set, the chip flies into this cell as it is destroyed (it merges into a new special chip there).</summary>
    public Slot? target;

    public string GetChipType() => "SimpleChip";
    public bool IsMatchable() => true;
    public bool IsBombBreaker() => true;
    public int GetPotencial() => 1;

    public IEnumerator Destroying()
    {
        // The per-frame gravity and teleport turns skip a busy chip, so neither moves it during
        // the effects.
        chip.busy = true;
        var flash = BoardSeams.newObject(TemplateNames.FlashEffect, transform.position);
        if (flash != null) flash.transform.localScale = Vector3.One * ProjectParameters.main.fx_puzzle_scale;
        BoardSeams.playSound(Sounds.ChipCrush);
        yield return new WaitForSeconds(0.1f);

        FieldAssistant.main?.field?.DecChipsCount(chip.id);

        var session = BoardSeams.session;
        bool boss = chip.IsBossColor();
        // Collecting wins over merging: a wanted or boss chip ignores target.
        if ((chip.IsColored() && session != null && session.WantsColor(chip.id)) || boss)
        {
            chip.ParentRemove();
            string key = boss ? "Boss" : Chip.chipTypes[chip.id];
            // Without an icon the flight is skipped and the chip is destroyed directly.
            if (BoardSeams.goalIcon(key) is { } item)
                yield return CollectionFlight(item, key);
        }
        else if (target != null)
        {
            yield return Collect.Fly(transform, target.transform.position, 0.3f);
            chip.ParentRemove();
        }
        else
        {
            chip.Play(Chip.ani_death);
            while (chip.IsPlaying(Chip.ani_death)) yield return null;
            chip.ParentRemove();
        }

        chip.busy = false;
        AchievementsAssistant.main?.RegisterEvent(AchievementType.collect_macaron, 1);
        GameObject.Destroy(gameObject);
    }

    IEnumerator CollectionFlight(Transform item, string key)
    {
        yield return Collect.ToGoal(chip, item, Chip.ani_collect);
        transform.position = BoardSeams.goalPosition(item);
        BoardSeams.playSound(Sounds.MissionGet);
        // The boss is hit only once the flight has ended.
        if (key == "Boss") BoardSeams.bossHit(item);
    }
}
