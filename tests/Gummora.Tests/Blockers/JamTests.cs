using Gummora.Blockers;
using Gummora.Tests.Board;

namespace Gummora.Tests.Blockers;

public class JamTests : BoardFixture
{
    [Fact]
    public void Jam_is_laid_once_per_kind_replaced_by_another_kind_and_kept_out_of_blocks_that_cannot_be_cleared()
    {
        Build(". # #", ". . .");
        ((TestBlock)At(2, 1).block!).removable = false;

        Jam.JamIt(At(0, 0), "Jam A");
        var first = At(0, 0).jam!;
        Jam.JamIt(At(0, 0), "Jam A");
        Assert.Same(first, At(0, 0).jam);
        Assert.Equal(("Jam A", "Jam_0x0"), (first.type, first.name));

        Jam.JamIt(At(0, 0), "Jam B");
        Assert.Equal("Jam B", Jam.GetType(At(0, 0)));
        // The replaced jam object is checked after a frame has run, while the slot already reports
        // the new kind.
        loop.RunFrames(1);
        Assert.False(first.gameObject.alive);

        Jam.JamIt(At(1, 1), "Jam A");
        Jam.JamIt(At(2, 1), "Jam A");
        Jam.JamIt(At(1, 0), "");
        Assert.Equal(("Jam A", "", ""), (Jam.GetType(At(1, 1)), Jam.GetType(At(2, 1)), Jam.GetType(At(1, 0))));
        Assert.Equal("", Jam.GetType(null));
    }
}
