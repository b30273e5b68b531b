using System.Collections;
using System.Numerics;
using Gummora.Board;
using Gummora.Engine;
using Gummora.Session;
using Quorvel.Utils;

namespace Gummora.Blockers;

/// <summary>A box that is never removed: each accepted hit opens it and, while lollipops are owed, lets one fly to the goal.</summary>
public sealed class KeyBox : IBlock
{
    public const string lollipop = "Lollipop";

    /// <summary>The box's clips, "open" and "basic".</summary>
    public ClipPlayer? anim;
    public Sprite? meshrend;

    public override bool CanRemoveBy() => false;

    protected override void Awake()
    {
        anim ??= gameObject.GetComponent<ClipPlayer>();
        meshrend ??= gameObject.GetComponent<Sprite>();
    }

    public override void Initialize()
    {
        base.Initialize();
        SetSortingLayer("SlotFront", 10 - (slot?.y ?? 0));
    }

    public override void BlockCrush(bool force)
    {
        // A new hit runs beside a lollipop still in flight, so every owed one arrives.
        if (AcceptHit(force)) StartRoutine(Open());
    }

    IEnumerator Open()
    {
        BlockerFx.Shot(Sounds.KeyBoxCrush);
        yield return BlockerFx.PlayAndWait(anim, "open");
        anim?.Play("basic", loop: true);
        var session = SessionAssistant.main;
        if (session == null || session.lollipopCountTotal <= 0) yield break;

        var sweet = BoardSeams.newObject(TemplateNames.Lollipop, transform.position);
        if (sweet == null) yield break;
        sweet.name = lollipop;
        sweet.transform.SetParent(slot?.transform, true);
        sweet.transform.localScale = Vector3.One;
        if (BoardSeams.goalIcon(lollipop) is not { } target)
        {
            // No goal icon to fly to: it is still collected, or the goal could never be met.
            yield return BlockerFx.PlayAndWait(sweet.GetComponent<ClipPlayer>(), "collect");
            Collected(session, sweet);
            yield break;
        }

        float length = GameRandom.Shared.Range(0.5f, 1f);
        var from = sweet.transform.position;
        for (float t = 0; t < length; t += GameLoop.Current.time.deltaTime)
        {
            if (!sweet.alive) yield break;
            sweet.transform.position = Vector3.Lerp(from, BoardSeams.goalPosition(target), EasingFunctions.easeInOutQuad(t / length));
            yield return null;
        }
        Collected(session, sweet);
    }

    static void Collected(SessionAssistant session, GameObject sweet)
    {
        BlockerFx.Shot(Sounds.MissionGet);
        session.lollipopCountTotal--;
        GameObject.Destroy(sweet);
    }
}
