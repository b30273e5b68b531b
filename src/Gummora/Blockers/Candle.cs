using Gummora.Engine;

namespace Gummora.Blockers;

/// <summary>A candle that one hit lights for 100 points; lit, it stays and ignores every later hit.</summary>
public sealed class Candle : GravityHoldingBlock
{
    public Sprite? spr;

    /// <summary>The two looks: 0 unlit, 1 lit.</summary>
    public int[] sprites = [0, 1];

    /// <summary>The flame; the candle is lit exactly when it is active.</summary>
    public GameObject? candleFire;

    public bool isOn => candleFire != null && candleFire.activeSelf;

    public override bool CanRemoveBy() => false;

    protected override void Awake()
    {
        spr ??= gameObject.GetComponent<Sprite>();
        Light(false);
    }

    public override void BlockCrush(bool force)
    {
        if (isOn || !AcceptScoredHit(force)) return;
        Light(true);
        BlockerFx.Shot(Sounds.CandleCrush);
    }

    void Light(bool on)
    {
        candleFire?.SetActive(on);
        BlockerFx.Look(spr, sprites[on ? 1 : 0]);
        if (on) candleFire?.GetComponent<ClipPlayer>()?.Play("light");
    }
}
