/*
 * Checks that text from outside can't break the log's layout: an excerpt turns control characters
 * into escapes, cuts long text and keeps an exception's stack trace readable. Caught and Throw
 * produce real exceptions, since one that was never thrown has no stack trace to check.
 */
using System.Runtime.CompilerServices;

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
        // With a pair, its two halves fall on either side of the limit, so a plain cut at
        // ExcerptLength would split it.
        var text = new string(filler, Logger.ExcerptLength - 1) + string.Concat(Enumerable.Repeat("😀", pairs)) + "tail";

        var excerpt = Logger.Excerpt(text);

        Assert.EndsWith($"... ({text.Length} characters)", excerpt);
        var cut = excerpt[..excerpt.LastIndexOf("... (", StringComparison.Ordinal)];
        // The length is measured after escaping, where each '\n' filler takes two characters. The
        // range leaves one either way, so that neither a pair nor an escape has to be split.
        Assert.InRange(cut.Length, Logger.ExcerptLength - 1, Logger.ExcerptLength + 1);
        Assert.DoesNotContain(cut, char.IsControl);
        Assert.False(char.IsHighSurrogate(cut[^1]));
    }

    [Fact]
    public void An_exception_s_excerpt_escapes_every_message_within_it_and_keeps_each_stack_trace_a_frame_a_line()
    {
        var exception = Caught(() =>
        {
            try
            {
                Throw(new FormatException("quoted \"1\n\u001b[2Jforged\""));
            }
            catch (FormatException inner)
            {
                Throw(new InvalidOperationException("outer\r\nforged", inner));
            }
        });

        var lines = Logger.Excerpt(exception).Split('\n');

        Assert.Equal(@"System.InvalidOperationException: outer\r\nforged ---> System.FormatException: quoted ""1\n\u001B[2Jforged""",
            lines[0]);
        Assert.DoesNotContain(lines, line => line.Contains('\u001b') || line.Contains('\r') || line.StartsWith("forged"));
        var throws = lines.Index().Where(line => line.Item.Contains(nameof(Throw))).Select(line => line.Index).ToArray();
        var end = Array.IndexOf(lines, "   --- End of inner exception stack trace ---");
        Assert.Equal(2, throws.Length);
        // The inner exception's trace comes first, so the end marker must lie between the two
        // Throw frames.
        Assert.InRange(end, throws[0] + 1, throws[1] - 1);
    }

    /// <summary>
    /// Inlined, it would have no frame of its own in the trace, and the test counts those frames.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Throw(Exception exception) => throw exception;

    private static Exception Caught(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            return exception;
        }
        // Outside the try, so that it isn't caught and returned as the result.
        throw new InvalidOperationException("Nothing was thrown.");
    }
}
