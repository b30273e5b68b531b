using Gummora.Board;
using Gummora.Levels;

namespace Gummora.Session;

/// <summary>The session as the board sees it: the board's questions, answered from the counters and flags it keeps for the board.</summary>
public partial class SessionAssistant : IBoardSession
{
    bool IBoardSession.isPlaying => isPlaying;
    int IBoardSession.eventCount => eventCount;
    int[] IBoardSession.colorMask => colorMask;
    List<ChipInfo> IBoardSession.chipInfos => chipInfos;
    bool IBoardSession.isBurstTime => isBurstTime;

    int IBoardSession.creatingSugarDropsCount
    {
        get => creatingSugarDropsCount;
        set => creatingSugarDropsCount = value;
    }

    void IBoardSession.AddScore(int points) => score += points;

    void IBoardSession.AddBombCharge(float units) => bombsCount += units;

    bool IBoardSession.WantsColor(int colorId) => countOfEachTargetCount[colorId] > 0;

    bool IBoardSession.IsBossColor(int colorId) => IsBossColor(colorId);

    /// <summary>A colour the boss goal still asks for: one of the first boss colours after the rotation.</summary>
    bool IsBossColor(int colorId)
    {
        var level = LevelProfile.main;
        if (level == null || !level.target.Has(FieldTarget.Boss) || bossCountRemain <= 0) return false;
        int count = Math.Min(level.targetBossColorCount, colorMask.Length);
        for (int i = 0; i < count; i++)
            if (colorMask[i] == colorId) return true;
        return false;
    }

    /// <summary>Lowers the goal counters a destroyed chip counts for; they never go below 0.</summary>
    void IBoardSession.CountDestroyedChip(Chip chip)
    {
        var level = LevelProfile.main;
        if (chip.IsColored())
        {
            Lower(ref countOfEachTargetCount[chip.id]);
            if (IsBossColor(chip.id)) Lower(ref bossCountRemain);
            else if (chip.IsBunny() && level != null && level.bunnyPortion != 0) Lower(ref bunnyCountRemain);
        }
        else if (chip.IsStone() && level != null && level.stonePortion != 0)
        {
            Lower(ref stoneCountRemain);
        }

        static void Lower(ref int counter)
        {
            if (counter > 0) counter--;
        }
    }

    void IBoardSession.HoldForBuilding()
    {
        isPlaying = false;
        enabled = false;
    }

    void IBoardSession.PlayWithoutGoals(int moves)
    {
        enabled = true;
        isPlaying = true;
        movesCount = moves;
        EventCounter();
        StopAllRoutines();
        StartAntiFreeze();
        StartPlayRoutines();
    }
}
