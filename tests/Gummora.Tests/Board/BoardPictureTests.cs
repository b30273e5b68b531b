using Gummora.Tests.Blockers;
using Xunit.Sdk;

namespace Gummora.Tests.Board;

/// <summary>A board picture read back from the live board, and the message a wrong picture gets.</summary>
public class BoardPictureTests : BlockerFixture
{
    static readonly string[] Board =
    {
        "0 1|2 @ G",
        "  -      ",
        "W S o = 4",
    };

    [Fact]
    public void A_built_board_shows_the_picture_it_was_built_from()
    {
        Build(Board);
        // A generator shows what it holds, and * matches a simple chip of any colour.
        AssertBoard(
            "0 1|2 @ .",
            "  -      ",
            "W S o = *");
        Assert.Equal(new[] { "0 1|2 @ .", "  -", "W S o = 4" }, Shows());
    }

    [Fact]
    public void A_wrong_picture_fails_with_both_pictures_side_by_side_and_the_differences_marked()
    {
        Build(Board);
        var failure = Assert.Throws<XunitException>(() => AssertBoard("0 1 2 @ .", "  -", "W S 3 = *"));
        Assert.Equal(
            """
            The board is not the picture: 2 difference(s), marked X.
              expected  | actual    |
              0 1 2 @ . | 0 1|2 @ . |    X
                -       |   -       |
              W S 3 = * | W S o = 4 |     X
            """.ReplaceLineEndings(), failure.Message);
    }
}
