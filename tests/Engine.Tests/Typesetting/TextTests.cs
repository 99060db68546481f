/*
 * Checks how text is broken into lines, shrunk to its box and measured by a layout. Label puts a
 * text on the stage in a box of a given size, and the tests read the results straight from it;
 * only the column test steps the host, so that the stack is arranged. LinesOf rebuilds the lines
 * from the drawn position of each character.
 */
namespace Zestra.Engine.Tests;

public sealed class TextTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("one two", 1)]
    [InlineData("one two three four five", 2)]
    [InlineData("one\n\nthree", 3)]
    [InlineData("<b>one</b> <color=#FF0000>two</color>", 1)]
    [InlineData("<unknown>one two</unknown>", 2)]
    public void Lines_break_at_spaces_and_markup_takes_no_room(string value, int lines)
    {
        var text = Label(new Text { Value = value, FontSize = 30, LineSpacing = 1 }, 240, 200);
        // With a line spacing of 1 each line is as high as the font, so two lines give 60. An
        // empty line counts as well, and an unknown tag is kept as text and takes room.
        Assert.Equal(30 * lines, text.TextSize.Y);
    }

    /// <summary>Each text is set in a width of some ideographs, and falls into the lines given, parted by bars.</summary>
    [Theory]
    [InlineData("计时仍在继续", 4, "计时仍在|继续")]
    [InlineData("中断你的连胜。", 5, "中断你的连|胜。")]
    [InlineData("中断你的连\u2060胜。", 5, "中断你的|连胜。")]
    [InlineData("退出将（继续）", 4, "退出将|（继续）")]
    [InlineData("がぎっしり", 2, "が|ぎっ|しり")]
    [InlineData("宝箱をゲット", 4, "宝箱を|ゲット")]
    [InlineData("喜欢Zestra", 4, "喜欢|Zestra")]
    public void Text_without_spaces_breaks_between_its_characters_as_late_as_its_marks_and_joined_words_allow(
        string value, int ideographs, string lines)
    {
        // At size 20 an ideograph is 20 wide, so four fill 80. In "退出将（继续）" the fourth would be
        // the opening bracket, which may not end a line and moves down.
        var text = Label(new Text { Value = value, FontSize = 20 }, 20 * ideographs, 200);
        Assert.Equal(lines, LinesOf(text));
    }

    [Fact]
    public void A_long_word_shrinks_rather_than_splits_and_overflows_only_at_its_smallest()
    {
        var text = Label(new Text { Value = "Spieleinstellungen", FontSize = 40, MinFontSize = 22 }, 240, 200);
        Assert.InRange(text.ShownFontSize, 23, 32);
        Assert.False(text.Overflows);

        // The smaller box is answered without a step: the size stops at the minimum of 22, and the
        // text then overflows.
        text.Node.Sized(100, 30);
        Assert.Equal((22, true), (text.ShownFontSize, text.Overflows));
    }

    [Fact]
    public void A_column_grows_with_its_text_and_closes_the_gap_of_a_hidden_row()
    {
        var text = new Text { Value = "a\nb", FontSize = 20, LineSpacing = 1, FitsHeight = true };
        Node[] rows = [new Node().Sized(50, 0).With(text), new Node().Sized(9, 9).Inactive(), new Node().Sized(50, 30)];
        var column = Stage.Add(new Node("column", rows)
            .With(new StackLayout(Axis.Vertical) { Spacing = 10, FitsWidth = true, FitsHeight = true }));
        host.Step();

        // Two text lines of 20, a gap of 10 and a row of 30 make 80. The hidden row would have
        // added its 9 and another gap.
        Assert.Equal(new Vector2(50, 80), column.Size);
        Assert.Equal(new Rect(-25, -40, 50, 30), column.Children[2].StageRect);
    }

    private static Text Label(Text text, float width, float height) => Stage.Add(new Node().Sized(width, height)).Add(text);

    /// <summary>The characters of a label, parted by a bar where a line ends, as they are drawn.</summary>
    private static string LinesOf(Text text)
    {
        // Word joiners are left out because they are not drawn. Grouping by Y keeps the lines in
        // reading order, since groups come in the order their first character is met.
        var shown = Enumerable.Range(0, text.Value.Length).Where(index => text.Value[index] != Text.WordJoiner).ToList();
        return string.Join("|", shown.GroupBy(index => text.BoxAt(index).Y).Select(line => string.Concat(line.Select(index => text.Value[index]))));
    }
}
