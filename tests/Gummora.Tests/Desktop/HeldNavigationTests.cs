using Gummora.Desktop;
using Gummora.Engine;

namespace Gummora.Tests.Desktop;

public class HeldNavigationTests
{
    [Theory]
    [InlineData(0.3f, -0.4f, Navigation.None)] // inside the dead zone
    [InlineData(0.6f, 0.1f, Navigation.Right)]
    [InlineData(-0.2f, -0.7f, Navigation.Up)] // the stick's y counts down
    [InlineData(0.1f, 0.9f, Navigation.Down)]
    [InlineData(-0.8f, 0.6f, Navigation.Left)] // the stronger lean wins
    public void A_stick_leans_one_way_once_past_the_dead_zone(float x, float y, Navigation way) =>
        Assert.Equal(way, HeldNavigation.FromStick(x, y));

    [Fact]
    public void A_held_direction_steps_at_once_then_repeats_after_a_pause_and_a_new_hold_starts_over()
    {
        var held = new HeldNavigation();
        var steps = new List<int>();
        for (int frame = 0; frame < 60; frame++)
            if (held.Step(Navigation.Right, 1 / 60f) == Navigation.Right) steps.Add(frame);
        // At once, then at 0.4 s and every 0.12 s after, each on the first frame past its time.
        Assert.Equal(new[] { 0, 24, 32, 39, 46, 53 }, steps);

        Assert.Equal(Navigation.None, held.Step(Navigation.None, 1 / 60f));
        Assert.Equal(Navigation.Right, held.Step(Navigation.Right, 1 / 60f));
        Assert.Equal(Navigation.Up, held.Step(Navigation.Up, 1 / 60f));
    }
}
