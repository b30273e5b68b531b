using System.Collections;
using Gummora.Blockers;
using Gummora.Board;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Shell;
using Quorvel.Utils;
using Move = Gummora.Session.SessionAssistant.Move;

namespace Gummora.Session;

/// <summary>
/// The duel opponent's valuation and choice. A match that touches the opponent's jam spreads it over
/// the whole match, so such matches are worth more the more cells and player's jam they cover;
/// a match on the player's jam alone only helps the player and is avoided.
/// </summary>
public sealed class DuelModeAI : Behaviour
{
    /// <summary>The value of a mix played onto the opponent's jam, above any ordinary move.</summary>
    public const int mixBonus = 10000;

    /// <summary>The <c>swapEvent</c> the opponent last answered.</summary>
    public int last_swap;

    /// <summary>The move chosen for the current turn.</summary>
    public Move? move;

    /// <summary>The hand effect being shown.</summary>
    public GameObject? effect;

    /// <summary>
    /// Answers every player move with one of its own until the level's goals are judged, then fills
    /// the board with the player's jam.
    /// </summary>
    public IEnumerator Turns(SessionAssistant session)
    {
        last_swap = session.swapEvent;
        while (!session.targetRoutineIsOver)
        {
            if (session.swapEvent > last_swap)
            {
                session.iteraction = false;
                yield return Settle(session);
                if (session.targetRoutineIsOver) break;
                DuelTargetPanel.playerTurn = false;
                move = Choose(Candidates(session), m => m.potencial, LevelProfile.main?.ai_difficult ?? 0f, GameRandom.Shared);
                if (move != null)
                {
                    yield return Show(session, move);
                    while (session.swaping) yield return null;
                    yield return Settle(session);
                }
                // A pass answers the move too, or the player would never get the board back.
                last_swap = session.swapEvent;
                DuelTargetPanel.playerTurn = true;
                session.iteraction = true;
            }
            yield return null;
        }
        session.iteraction = false;
        FillWithPlayersJam();
    }

    static IEnumerator Settle(SessionAssistant session) =>
        Utils.WaitFor(() => session.CanIWait() || session.targetRoutineIsOver, 0.5f);

    /// <summary>The hand plays the move; without the hand's template the swap is made at once.</summary>
    IEnumerator Show(SessionAssistant session, Move chosen)
    {
        var hand = ContentAssistant.main?.GetItem<MoxosHand>(TemplateNames.MoxosHand);
        if (hand == null)
        {
            session.SwapByPlayer(chosen, false, true);
            yield break;
        }
        effect = hand.gameObject;
        hand.StartRoutine(hand.Play(chosen));
        while (effect.alive) yield return null;
        effect = null;
    }

    /// <summary>
    /// Every useful swap valued for the opponent. A mix counts only on its own jam, and is turned so
    /// the dragged chip lands on it.
    /// </summary>
    public static List<Move> Candidates(SessionAssistant session) => Candidates(session, DuelTargetPanel.jamB);

    /// <summary>
    /// Every useful swap valued for the side whose jam is <paramref name="own"/>: the opponent's
    /// valuation, and the bot's when it plays the player's side ("Jam A").
    /// </summary>
    public static List<Move> Candidates(SessionAssistant session, string own)
    {
        var candidates = new List<Move>();
        // The chosen move is played over later frames, past the next search: each candidate is a copy.
        foreach (var found in session.FindHints())
        {
            var m = found.Copy();
            if (m.solution is { } s && s.chips.Count > 0)
            {
                session.AnalizSwap(m);
                int bonus = Bonus(s.chips.Where(c => c.slot != null).Select(c => c.slot!).ToList(), own);
                session.AnalizSwap(m);
                m.potencial += bonus;
            }
            else
            {
                bool toOwn = Jam.GetType(Slot.GetSlot(m.to)) == own;
                if (!toOwn && Jam.GetType(Slot.GetSlot(m.from)) != own) continue;
                if (!toOwn) (m.from, m.to) = (m.to, m.from);
                m.potencial += mixBonus;
            }
            candidates.Add(m);
        }
        return candidates;
    }

    /// <summary>
    /// The bonus of a match of <paramref name="chips"/> chips of which <paramref name="onOther"/> lie
    /// on the other side's jam and <paramref name="onOwn"/> on the moving side's own.
    /// </summary>
    public static int Bonus(int chips, int onOther, int onOwn)
    {
        if (onOwn >= 1) return (chips + onOther - onOwn + 1) * 1000;
        if (onOther >= 1) return (onOther - onOwn - chips - 1) * 1000;
        return 0;
    }

    /// <summary>The bonus of a match over these cells for the side whose jam is <paramref name="own"/>.</summary>
    public static int Bonus(IReadOnlyCollection<Slot> cells, string own) => Bonus(cells.Count,
        cells.Count(c => Jam.GetType(c) is { Length: > 0 } t && t != own), cells.Count(c => Jam.GetType(c) == own));

    /// <summary>The duel is over: every cell that can take jam gets the player's.</summary>
    public static void FillWithPlayersJam()
    {
        foreach (var slot in Slot.all.Values) Jam.JamIt(slot, DuelTargetPanel.jamA);
    }

    /// <summary>
    /// The index played among <paramref name="count"/> candidates ranked lowest value first: the best
    /// at difficulty 1, one of the upper 70 % at difficulty 0; <paramref name="r"/> is uniform in [0, 1].
    /// </summary>
    public static int ChooseIndex(int count, float aiDifficult, float r)
    {
        if (count <= 0) return -1;
        float d = Math.Clamp(float.IsNaN(aiDifficult) ? 0f : aiDifficult, 0f, 1f);
        float spread = 0.7f * (1 - d);
        double at = (1 - spread + spread * Math.Clamp(r, 0f, 1f)) * (count - 1);
        return Math.Clamp((int)Math.Round(at, MidpointRounding.ToEven), 0, count - 1);
    }

    /// <summary>Ranks candidates by value, lowest first (ties keep their order), and picks one; none without candidates.</summary>
    public static T? Choose<T>(IReadOnlyList<T> candidates, Func<T, int> potencial, float aiDifficult, GameRandom random) where T : class
    {
        if (candidates.Count == 0) return null;
        var ranked = candidates.OrderBy(potencial).ToList();
        return ranked[ChooseIndex(ranked.Count, aiDifficult, random.value)];
    }
}
