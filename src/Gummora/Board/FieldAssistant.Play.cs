using System.Collections;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Session;
using Gummora.Shell;

namespace Gummora.Board;

public partial class FieldAssistant
{
    /// <summary>
    /// Builds a level's board and lets it play on the "Field" page, without the level's goals or
    /// limit routine: tests and benchmarks use it to watch the play code alone (the game itself
    /// starts levels through <see cref="StartLevel"/>).
    /// </summary>
    public Routine PlayBoard(LevelProfile level) => StartRoutine(PlayingBoard(level));

    IEnumerator PlayingBoard(LevelProfile level)
    {
        LevelProfile.main = level;
        var session = SessionAssistant.main;
        // The session waits while the board is built, then the chips may move.
        if (session != null)
        {
            session.isPlaying = false;
            session.enabled = false;
        }
        yield return CreateField();
        if (session != null)
        {
            session.enabled = true;
            session.isPlaying = true;
            session.movesCount = level.limit;
            session.EventCounter();
            session.StopAllRoutines();
            session.StartAntiFreeze();
            session.StartPlayRoutines();
        }
        // A page switch asked for while a panel animates would be dropped.
        yield return new WaitWhile(() => CPanel.uiAnimation > 0);
        UIAssistant.main?.ShowPage("Field");
        GameCamera.main?.ShowField();
    }
}
