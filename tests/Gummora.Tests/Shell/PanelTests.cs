/*
 * Checks a single panel's show and hide clips, and the static count CPanel.uiAnimation of clips in
 * progress, which must return to 0 however a clip ends. MakePanel builds a panel with short clips,
 * SetVisible starts them, and running frames plays them out. A hidden panel is an inactive game
 * object, so it stays visible until its hide clip has finished.
 */
using Gummora.Engine;
using Gummora.Shell;
using Gummora.Tests.Support;

namespace Gummora.Tests.Shell;

public class PanelTests : LoopFixture
{
    /// <summary>
    /// At 60 frames a second, "In" lasts 30 frames and "Out" 15, which is where the frame counts in
    /// the tests come from. Pass active: true to start with a visible panel.
    /// </summary>
    CPanel MakePanel(string show = "In", string hide = "Out", bool active = false)
    {
        var obj = new GameObject("Panel");
        obj.SetActive(active);
        var player = obj.AddComponent<ClipPlayer>();
        player.AddClip("In", 0.5f);
        player.AddClip("Out", 0.25f);
        return obj.AddComponent(new CPanel { show = show, hide = hide });
    }

    public override void Dispose()
    {
        // The count is static, so a test that fails in mid-clip would otherwise pass its leftover
        // on to the next one.
        CPanel.uiAnimation = 0;
        base.Dispose();
    }

    [Fact]
    public void An_empty_hide_clip_deactivates_at_once()
    {
        var panel = MakePanel(hide: "", active: true);
        panel.SetVisible(false, immediate: false);
        Assert.False(panel.GetVisible());
        Assert.Equal(0, CPanel.uiAnimation);
    }

    [Fact]
    public void Show_and_hide_clips_count_as_interface_animation_and_run_at_time_scale_zero()
    {
        var panel = MakePanel();
        loop.time.timeScale = 0;
        panel.SetVisible(true, false);
        Assert.True(panel.GetVisible());
        Assert.Equal("In", panel.currentClip);
        Assert.Equal(1, CPanel.uiAnimation);
        // Pins the end to the exact frame: after 29 of 30 frames the clip still runs, and one more
        // ends it.
        loop.RunFrames(29);
        Assert.True(panel.isPlaying);
        loop.RunFrames(1);
        Assert.False(panel.isPlaying);
        Assert.Equal(0, CPanel.uiAnimation);

        panel.SetVisible(false, false);
        Assert.True(panel.GetVisible()); // visible while it plays out
        loop.RunFrames(15);
        Assert.False(panel.GetVisible());
        Assert.Equal(0, CPanel.uiAnimation);
    }

    [Fact]
    public void Setting_visibility_to_what_it_is_changes_nothing()
    {
        var panel = MakePanel(active: true);
        // Starting a clip would overwrite this marker, so its survival shows that SetVisible
        // returned without playing anything.
        panel.currentClip = "untouched";
        panel.SetVisible(true, false);
        Assert.Equal("untouched", panel.currentClip);
        Assert.Equal(0, CPanel.uiAnimation);
    }

    [Fact]
    public void An_immediate_hide_ends_with_the_panel_inactive_and_it_can_show_again()
    {
        var panel = MakePanel(active: true);
        panel.SetVisible(false, immediate: true);
        Assert.False(panel.GetVisible());
        Assert.Equal(0, CPanel.uiAnimation);
        panel.SetVisible(true, immediate: true);
        Assert.True(panel.GetVisible());
        Assert.Equal(0, CPanel.uiAnimation);
    }

    [Fact]
    public void A_panel_switched_off_in_mid_clip_does_not_hold_up_page_switches()
    {
        var panel = MakePanel();
        panel.SetVisible(true, false);
        loop.RunFrames(5);
        // The clip can no longer reach its end on an inactive object, so deactivation has to take
        // it off the count; otherwise the count would stay at 1.
        panel.gameObject.SetActive(false);
        Assert.Equal(0, CPanel.uiAnimation);
        Assert.False(panel.isPlaying);
    }

    [Fact]
    public void Hiding_during_the_show_clip_plays_the_hide_clip_and_counts_once()
    {
        var panel = MakePanel();
        panel.SetVisible(true, false);
        loop.RunFrames(5);
        // The hide clip replaces the show clip after 5 frames, so the count stays at 1 instead of
        // rising to 2, and 15 more frames finish the hide.
        panel.SetVisible(false, false);
        Assert.Equal(1, CPanel.uiAnimation);
        loop.RunFrames(15);
        Assert.False(panel.GetVisible());
        Assert.Equal(0, CPanel.uiAnimation);
    }

    [Fact]
    public void PlayClip_leaves_a_running_clip_alone_and_Play_replaces_it()
    {
        var panel = MakePanel(active: true);
        panel.Play("In");
        loop.RunFrames(10);
        // Ignored because "In" has 20 of its 30 frames left; Play, below, cuts in regardless.
        panel.PlayClip("Out");
        Assert.Equal("In", panel.anim!.clip);
        panel.Play("Out");
        Assert.Equal("Out", panel.anim.clip);
        loop.RunFrames(15);
        Assert.False(panel.GetVisible()); // the hide clip hides the panel at its end
        Assert.Equal(0, CPanel.uiAnimation);
    }
}
