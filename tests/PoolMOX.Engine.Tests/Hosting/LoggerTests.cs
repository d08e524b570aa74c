namespace PoolMOX.Engine.Tests.Hosting;

public class LoggerTests
{
    [Theory]
    [InlineData("a plain answer", "a plain answer")]
    [InlineData("[]\n00:00:00.000 Error: Table:User save failed", @"[]\n00:00:00.000 Error: Table:User save failed")]
    [InlineData("a\r\nb\tc\u001b[31md\u0000e\u007f\u0085f\u2028g\u2029", @"a\r\nb\tc\u001B[31md\u0000e\u007F\u0085f\u2028g\u2029")]
    public void An_excerpt_writes_line_breaks_and_other_controls_as_escapes(string text, string excerpt) =>
        Assert.Equal(excerpt, Logger.Excerpt(text));

    [Theory]
    [InlineData('x', 0), InlineData('\n', 0), InlineData('x', 1), InlineData('\n', 1)]
    public void A_long_text_is_cut_to_the_excerpt_s_length_with_its_own_length_told(char filler, int pairs)
    {
        var text = new string(filler, Logger.ExcerptLength - 1) + string.Concat(Enumerable.Repeat("😀", pairs)) + "tail";

        var excerpt = Logger.Excerpt(text);

        Assert.EndsWith($"... ({text.Length} characters)", excerpt);
        var cut = excerpt[..excerpt.LastIndexOf("... (", StringComparison.Ordinal)];
        Assert.InRange(cut.Length, Logger.ExcerptLength - 1, Logger.ExcerptLength + 1);
        Assert.DoesNotContain(cut, char.IsControl);
        Assert.False(char.IsHighSurrogate(cut[^1]));
    }
}
