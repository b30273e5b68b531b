using System.Collections;
using System.Numerics;
using Gummora.Board;
using Gummora.Engine;
using Gummora.Session;

namespace Gummora.Chips;

/// <summary>The sugar drop: no match or blast breaks it; it is collected when it rests on an exit cell of a calm board.</summary>
public sealed class SugarChip : ChipKind, IChipLogic
{
    /// <summary>Sugar drops alive on the board; generators make a new one only while none is.</summary>
    public static int live_count;

    bool _live;

    public bool live
    {
        get => _live;
        set
        {
            if (_live == value) return;
            _live = value;
            live_count += value ? 1 : -1;
        }
    }

    protected override void Start()
    {
        live = true;
        chip.destroyable = false;
        Blast.Sound(Sounds.SugarCreate);
    }

    protected override void OnDestroy() => live = false;

    protected internal override void Update()
    {
        if (chip.destroying || chip.slot is not { sugarDropSlot: true }) return;
        if (SessionAssistant.main?.CanIWait() != true || transform.localPosition != Vector3.Zero) return;
        chip.destroyable = true;
        chip.DestroyChip();
    }

    public string GetChipType() => "Sugar";
    public bool IsMatchable() => false;
    public bool IsBombBreaker() => false;
    public int GetPotencial() => 0;
    public override List<Chip> GetDangeredChips(List<Chip> stack) => stack;

    public IEnumerator Destroying()
    {
        chip.busy = true;
        Blast.Sound(Sounds.SugarCrush);
        yield return new WaitForSeconds(Blast.Delay(0.2f));
        chip.busy = false;
        chip.ParentRemove();
        if (BoardSeams.goalIcon("Sugar") is { } icon)
            yield return Collect.ToGoal(chip, icon, Chip.ani_drop);
        if (SessionAssistant.main is { } session) session.targetSugarDropsCount++;
        GameObject.Destroy(gameObject);
    }
}
