using Gummora.Board;
using Gummora.Engine;
using Quorvel.Utils;

namespace Gummora.Session;

/// <summary>
/// Where the rule entry points tell what the player did (a recorder listens), and where a game
/// played back hands the booster its picked cell in place of a press. Nobody listens by default.
/// </summary>
public static class PlayerActions
{
    /// <summary>Told of every player action as it reaches its entry point.</summary>
    public static Action<PlayerAction>? noted;

    /// <summary>Set while a recorded game plays back: the cell picked in this frame, or none; presses are ignored.</summary>
    public static Func<Slot?>? replayedPick;

    // Deep inside a button's click, the entry points it reaches are recorded instead of the press.
    static int clickDepth;
    static bool clickReached;

    // Inside a bot's move, the move itself is what is noted, not the swap it makes.
    static int botDepth;

    public static void Note(PlayerAction action)
    {
        if (noted == null || botDepth > 0) return;
        if (clickDepth > 0 && action.kind != PlayerAction.Button) clickReached = true;
        noted(action);
    }

    /// <summary>
    /// A button's click: the entry points it reaches are what is noted; a click that reaches none
    /// (a tutorial's next, a booster page's cancel) is noted as the press of the button itself.
    /// </summary>
    public static void Click(GameObject button, Action click)
    {
        if (noted == null)
        {
            click();
            return;
        }
        bool outer = clickDepth == 0;
        if (outer) clickReached = false;
        clickDepth++;
        try
        {
            click();
        }
        finally
        {
            clickDepth--;
        }
        if (outer && !clickReached) noted(new PlayerAction(PlayerAction.Button, PathOf(button)));
    }

    /// <summary>
    /// A move of the bot that plays for the player: noted as the bot's move, to be made again by the
    /// same bot on playback, since its choice draws from the game's random numbers.
    /// </summary>
    public static void BotMove(SessionAssistant session, Action<SessionAssistant> move)
    {
        if (noted == null)
        {
            move(session);
            return;
        }
        Note(new PlayerAction(PlayerAction.BotMove));
        botDepth++;
        try
        {
            move(session);
        }
        finally
        {
            botDepth--;
        }
    }

    /// <summary>An object's names from its root down, joined by '/': how a played-back press finds its button.</summary>
    public static string PathOf(GameObject o)
    {
        var names = new List<string>();
        for (var t = o.transform; t != null; t = t.parent) names.Add(t.gameObject.name);
        names.Reverse();
        return string.Join('/', names);
    }

    /// <summary>The cell a booster's press picks this frame: the pointer's press or the keys' pick, or the played-back pick.</summary>
    public static Slot? PickedSlot()
    {
        if (replayedPick != null) return replayedPick();
        return ControlAssistant.main?.PickSlot();
    }

    public static void NotePick(Slot slot) => Note(new PlayerAction(PlayerAction.Pick, a: slot.coord));

    public static void Reset()
    {
        noted = null;
        replayedPick = null;
        clickDepth = 0;
        clickReached = false;
        botDepth = 0;
    }
}
