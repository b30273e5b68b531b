/*
 * Runs a level's goals as a coroutine over counters kept in the session. TargetSessions has
 * CountTargets set the starting counts, then calls SetTargetReached about three times a second
 * until the goals are met or outOfLimit is raised. SetTargetReached refreshes the counters, which
 * the goal panel also displays, and stores a verdict per goal in reachedTheTargets, where
 * CheckReachedTheTarget reads them. CountTargets must run first, because some goals are judged
 * from running counters that are not recounted from the board.
 */
using System.Collections;
using Gummora.Blockers;
using Gummora.Board;
using Gummora.Engine;
using Gummora.Levels;

namespace Gummora.Session;

/// <summary>The level's goals: their start counts and the check that judges them.</summary>
public partial class SessionAssistant
{
    IEnumerator TargetSessions(FieldTarget sessionType)
    {
        CountTargets(sessionType);
        yield return null;
        while (true)
        {
            if (outOfLimit || CheckReachedTheTarget())
            {
                // The limit can run out during the wait, after the last recount, so the verdicts
                // are brought up to date before targetRoutineIsOver announces them as final.
                SetTargetReached(sessionType);
                targetRoutineIsOver = true;
                yield break;
            }
            yield return targetCheckWait;
            SetTargetReached(sessionType);
        }
    }

    /// <summary>The goal counters at the start of a level.</summary>
    void CountTargets(FieldTarget t)
    {
        var level = LevelProfile.main;
        // With no level loaded the counters keep their previous values.
        if (level == null) return;
        if (t.Has(FieldTarget.Block)) blockCountTotal = BlockerCensus.Blocks("Block");
        if (t.Has(FieldTarget.Chocolate)) chocolateCountTotal = BlockerCensus.Blocks("Chocolate");
        if (t.Has(FieldTarget.Candle)) cakeCountTotal = BlockerCensus.Blocks("Candle");
        if (t.Has(FieldTarget.Bag)) bagCountTotal = BlockerCensus.Blocks("Bag");
        if (t.Has(FieldTarget.Lollipop)) lollipopCountTotal = level.targetLollipopCount;
        if (t.Has(FieldTarget.Weed)) weedCountTotal = BlockerCensus.Blocks("Weed");
        if (t.Has(FieldTarget.Biscuit)) biscuitCountTotal = BlockerCensus.Layers("Biscuit");
        if (t.Has(FieldTarget.Glass)) glassCountTotal = BlockerCensus.Layers("Glass");
        if (t.Has(FieldTarget.Color)) CopyColorTargets(level);
        if (t.Has(FieldTarget.SugarDrop))
        {
            // This counter runs upwards from 0 while the level's number stays fixed: with a goal
            // of 3, the panel shows 3 - 0 = 3 at the start.
            targetSugarDropsCount = 0;
            creatingSugarDropsCount = level.targetSugarDropsCount;
        }
        if (t.Has(FieldTarget.Stone)) stoneCountRemain = level.targetStoneCount;
        if (t.Has(FieldTarget.Jam)) jamCountRemain = BlockerCensus.JamCapable();
        if (t.Has(FieldTarget.Duel)) DuelTargetPanel.CountJam();
        if (t.Has(FieldTarget.Boss)) bossCountRemain = level.targetBossCount;
        if (t.Has(FieldTarget.Bunny)) bunnyCountRemain = level.targetBunnyCount;
    }

    /// <summary>Recounts every goal of the flags and writes whether each is met.</summary>
    public void SetTargetReached(FieldTarget t)
    {
        var level = LevelProfile.main;
        if (level == null) return;
        void Set(FieldTarget flag, bool met)
        {
            // Only goals in t get an entry, so a goal the level lacks adds no false value that
            // would hold back CheckReachedTheTarget.
            if (t.Has(flag)) reachedTheTargets[flag] = met;
        }

        if (t.Has(FieldTarget.Score)) Set(FieldTarget.Score, score >= level.firstStarScore);
        // The assignment inside the argument also refreshes the counter the panel shows. Arguments
        // are evaluated before Set tests the flag, so the outer test is what spares levels without
        // this goal the board count.
        if (t.Has(FieldTarget.Biscuit)) Set(FieldTarget.Biscuit, (biscuitCountTotal = BlockerCensus.Layers("Biscuit")) == 0);
        if (t.Has(FieldTarget.Glass)) Set(FieldTarget.Glass, (glassCountTotal = BlockerCensus.Layers("Glass")) == 0);
        if (t.Has(FieldTarget.Block)) Set(FieldTarget.Block, (blockCountTotal = BlockerCensus.Blocks("Block")) == 0);
        if (t.Has(FieldTarget.Chocolate)) Set(FieldTarget.Chocolate, (chocolateCountTotal = BlockerCensus.Blocks("Chocolate")) == 0);
        // A lit candle stays on the board; the goal counts the candles not yet lit.
        if (t.Has(FieldTarget.Candle)) Set(FieldTarget.Candle, (cakeCountTotal = BlockerCensus.UnlitCandles()) == 0);
        if (t.Has(FieldTarget.Bag)) Set(FieldTarget.Bag, (bagCountTotal = BlockerCensus.Blocks("Bag")) == 0);
        if (t.Has(FieldTarget.Lollipop)) Set(FieldTarget.Lollipop, lollipopCountTotal <= 0);
        if (t.Has(FieldTarget.Weed)) Set(FieldTarget.Weed, (weedCountTotal = BlockerCensus.Blocks("Weed")) == 0);
        // Every colour entry must be used up; one that has dropped below zero counts as met.
        if (t.Has(FieldTarget.Color)) Set(FieldTarget.Color, countOfEachTargetCount.All(c => c <= 0));
        if (t.Has(FieldTarget.SugarDrop)) Set(FieldTarget.SugarDrop, targetSugarDropsCount >= level.targetSugarDropsCount);
        if (t.Has(FieldTarget.Jam))
        {
            int jamable = BlockerCensus.JamCapable(), covered = BlockerCensus.JamOf(DuelTargetPanel.jamA);
            // With 40 cells able to take jam and 37 covered, 3 remain and the goal is unmet.
            jamCountRemain = jamable - covered;
            Set(FieldTarget.Jam, jamable == covered);
        }
        if (t.Has(FieldTarget.Stone))
        {
            // Only a zero portion takes the count from the board; otherwise the running counter,
            // started from the level's number, is judged as it stands.
            if (level.stonePortion == 0) stoneCountRemain = CountChips("Stone");
            Set(FieldTarget.Stone, stoneCountRemain == 0);
        }
        if (t.Has(FieldTarget.Duel))
        {
            DuelTargetPanel.CountJam();
            Set(FieldTarget.Duel, DuelTargetPanel.jamBcount == 0);
            // Having no jam left on side A ends the level's play through outOfLimit, which
            // TargetSessions tests on its next pass.
            if (DuelTargetPanel.jamAcount == 0) outOfLimit = true;
        }
        if (t.Has(FieldTarget.Boss)) Set(FieldTarget.Boss, bossCountRemain == 0);
        if (t.Has(FieldTarget.Bunny))
        {
            if (level.bunnyPortion == 0) bunnyCountRemain = CountChips("BunnyChip");
            Set(FieldTarget.Bunny, bunnyCountRemain == 0);
        }
    }

    /// <summary>
    /// Chips already being destroyed are left out, so a goal can be met before their removal
    /// finishes.
    /// </summary>
    static int CountChips(string type) => GameLoop.Current.FindAll<Chip>().Count(c => c.chipType == type && !c.destroying);

    /// <summary>Copies the level's colour goals into the session; goals are written in the level's colours, the mask turns them into chip colours.</summary>
    public void CopyColorTargets(LevelProfile level)
    {
        // The shorter array bounds the loop. If colorMask[0] is 3 and the level asks for 20 of its
        // colour 0, entry 3 becomes 20. Each mask value used must be a valid index of the
        // session's array.
        for (int j = 0; j < level.countOfEachTargetCount.Length && j < colorMask.Length; j++)
            countOfEachTargetCount[colorMask[j]] = level.countOfEachTargetCount[j];
    }
}
