using Gummora.Board;
using Gummora.Session;

namespace Gummora.Chips;

/// <summary>Hooks the special kinds into the session: their mix effects by the mix table's names, and the statics they keep.</summary>
public static class PowerChips
{
    public static void Register(SessionAssistant session)
    {
        var mixes = session.mixFunctions;
        mixes["SimpleMix"] = (p, s) => Logic<SimpleBomb>(p)?.SimpleMix(s);
        mixes["CrossSimpleMix"] = (p, s) => Logic<CrossBomb>(p)?.CrossSimpleMix(s);
        mixes["CrossMix"] = (p, s) => Logic<CrossBomb>(p)?.CrossMix(s);
        mixes["LineMix"] = (p, s) => Logic<CrossBomb>(p)?.LineMix(s);
        mixes["ColorMix"] = (p, s) => Logic<ColorBomb>(p)?.ColorMix(s);
        mixes["UltraColorMix"] = (p, s) => Logic<UltraColorBomb>(p)?.UltraColorMix(s);
        mixes["LadybirdsMix"] = (p, s) => Logic<Ladybird>(p)?.LadybirdsMix(s);
    }

    /// <summary>The primary's kind; a primary of another kind (a table naming the wrong kind) just breaks.</summary>
    static T? Logic<T>(Chip primary) where T : class
    {
        if (primary.logic is T kind) return kind;
        primary.DestroyChip();
        return null;
    }

    public static void ClearStatics()
    {
        Ladybird.targetStack.Clear();
        SugarChip.live_count = 0;
    }
}
