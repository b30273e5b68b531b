using System.Collections;
using Gummora.Board;
using Gummora.Economy;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Session;

namespace Gummora.Chips;

/// <summary>The bunny: matches like a simple chip and, while the bunny goal is open, flies to the goal panel when it breaks.</summary>
public sealed class BunnyChip : ChipKind, IChipLogic
{
    protected override void Start() => chip.chipType = "BunnyChip";

    public string GetChipType() => "BunnyChip";
    public bool IsMatchable() => true;
    public bool IsBombBreaker() => false;

    public int GetPotencial() =>
        LevelProfile.main?.target.Has(FieldTarget.Bunny) == true && SessionAssistant.main?.bunnyCountRemain > 0 ? 5 : 1;

    public IEnumerator Destroying()
    {
        chip.busy = true;
        Blast.Sound(Sounds.BunnyCrush);
        yield return new WaitForSeconds(Blast.Delay(0.1f));
        FieldAssistant.main?.field?.DecChipsCount(chip.id);

        // Read before the destroy routine counts this bunny.
        if ((SessionAssistant.main?.bunnyCountRemain ?? 0) <= 0)
        {
            chip.Play(Chip.ani_death);
            while (chip.IsPlaying(Chip.ani_death)) yield return null;
            chip.ParentRemove();
        }
        else
        {
            chip.ParentRemove();
            if (BoardSeams.goalIcon("BunnyChip") is { } icon)
                yield return Collect.ToGoal(chip, icon, Chip.ani_basic2, loop: true);
        }
        chip.busy = false;
        AchievementsAssistant.main?.RegisterEvent(AchievementType.collect_macaron, 1);
        GameObject.Destroy(gameObject);
    }
}
