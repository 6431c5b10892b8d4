/*
 * Checks TextLines.Wrap with a measure that counts characters, so each width is a number of
 * letters: at 7, "one two" just fits, and "three" moves down without the space that came before
 * it.
 */
namespace Velquin.Desktop.Tests;

public sealed class TextLinesTests
{
    /// <summary>Every letter one unit wide.</summary>
    [Theory]
    [InlineData("one two three", 7, "one two|three")]
    [InlineData("セーブデータを保存", 6, "セーブデータ|を保存")]
    [InlineData("保存します。", 5, "保存します。")]
    [InlineData("起動（セーブ", 4, "起動|（セーブ")]
    [InlineData("/a/very/long/path", 6, "/a/ver|y/long|/path")]
    [InlineData("이미 실행 중이에요", 6, "이미 실행|중이에요")]
    [InlineData("first\nsecond", 20, "first|second")]
    public void BreaksBetweenWordsOrLetters_NeverInKatakanaNorBeforeAClosingOrAfterAnOpeningMark(
        string text,
        int width,
        string lines
    ) => Assert.Equal(lines.Split('|'), TextLines.Wrap(text, width, line => line.Length));
}
