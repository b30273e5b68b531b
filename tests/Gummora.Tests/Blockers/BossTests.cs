/*
 * Follows one destroyed chip to the boss: the goal counter drops, the boss plays its hit clip, and
 * a boss whose animation name has no clip stays still.
 */
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Session;

namespace Gummora.Tests.Blockers;

public class BossTests : BlockerFixture
{
    [Fact]
    public void A_boss_chip_reaching_the_boss_goal_makes_the_boss_flinch()
    {
        var level = Picture("0 1");
        level.target = FieldTarget.Boss;
        level.targetBossColorCount = 1;
        Build(level);
        session.bossCountRemain = 3;

        var item = new GameObject("TargetBoss");
        var clips = item.AddComponent<ClipPlayer>();
        clips.AddClip("hit", 0.5f);
        var boss = item.AddComponent<BossAI>();
        var anchor = new GameObject("Ai", item.transform);
        anchor.AddComponent<TargetMission>();
        // The goal's target is registered by hand as a child of the object that carries the boss
        // and its clips.
        TargetMission.targets["TargetBoss"] = anchor.transform;

        At(0, 0).chip!.DestroyChip();
        loop.RunUntil(() => clips.IsPlaying("hit"), 2f, "the boss to be hit");
        Assert.Equal(2, session.bossCountRemain);

        // Stopping the first flinch means the last check can only see what the second OnHit
        // starts.
        clips.Stop();
        boss.animationName = "dance";
        boss.OnHit();
        Assert.False(clips.IsPlaying());
    }
}
