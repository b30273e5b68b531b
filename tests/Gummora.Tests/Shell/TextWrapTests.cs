/*
 * Checks how TextWrap.Lines breaks text to a width, one data row for each way a line can end.
 */
using Gummora.Shell;

namespace Gummora.Tests.Shell;

public class TextWrapTests
{
    /// <summary>
    /// "Your progress cannot" is exactly 20 characters, so a line may fill the width. A space at
    /// the break is dropped, while a separator starts the next line.
    /// </summary>
    [Theory]
    [InlineData("Your progress cannot be saved here:", 20, "Your progress cannot\nbe saved here:")]
    [InlineData("/home/player/.local/share/gummora", 20, "/home/player/.local\n/share/gummora")]
    [InlineData("C:\\Users\\player\\AppData\\Local\\Gummora", 16, "C:\\Users\\player\n\\AppData\\Local\n\\Gummora")]
    [InlineData("abcdefghijklmnopqrstuvwxyz", 10, "abcdefghij\nklmnopqrst\nuvwxyz")]
    [InlineData("one\ntwo three", 5, "one\ntwo\nthree")]
    [InlineData("short", 40, "short")]
    public void Breaks_at_spaces_then_before_path_separators_then_anywhere(string text, int width, string expected) =>
        Assert.Equal(expected, TextWrap.Lines(text, width));
}
