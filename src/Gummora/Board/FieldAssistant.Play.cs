using System.Collections;
using Gummora.Engine;
using Gummora.Levels;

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
        var session = BoardSeams.session;
        // The session waits while the board is built, then the chips may move.
        session?.HoldForBuilding();
        yield return CreateField();
        session?.PlayWithoutGoals(level.limit);
        // A page switch asked for while a panel animates would be dropped.
        yield return WaitForPanels();
        BoardSeams.showPage(Pages.Field);
        GameCamera.main?.ShowField();
    }
}
