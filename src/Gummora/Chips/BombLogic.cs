namespace Gummora.Chips;

/// <summary>What every bomb kind keeps besides its chip: the event it was born in, and its creation sound.</summary>
public abstract class BombLogic : IBomb
{
    /// <summary>The board event during which the bomb was made; that event cannot set it off.</summary>
    public int birth;

    /// <summary>The sound played as the bomb appears.</summary>
    protected abstract string createSound { get; }

    protected override void Awake()
    {
        base.Awake();
        birth = Blast.EventCount;
    }

    protected override void Start() => Blast.Sound(createSound);
}
