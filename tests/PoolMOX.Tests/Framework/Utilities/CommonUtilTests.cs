/*
 * Pins down the edge cases of the general helpers: absent lists, clashing keys, malformed text and
 * the numbering of bit flags.
 */
using PoolMOX.Framework.Utilities;

namespace PoolMOX.Tests.Framework.Utilities;

public class CommonUtilTests
{
    [Fact]
    public void Collection_helpers_take_what_is_absent_or_empty()
    {
        List<int>? absent = null;
        List<int> numbers = [1, 4, 6];

        Assert.Equal((true, true, false), (absent.IsNullOrEmpty(), absent.CopyList().IsNullOrEmpty(), numbers.IsNullOrEmpty()));
        // These are extension methods, so a null list can call them. Where there is no element the
        // result is the default, 0 for int.
        Assert.Equal((0, 6), (absent.CopyList().LastElement(), numbers.LastElement()));
        Assert.Equal((0, 4), (absent.FindItemByCondition(_ => true), numbers.FindItemByCondition(number => number > 1)));
        // Order does not matter but the number of elements does, so a second 6 makes the lists
        // differ.
        Assert.Equal((true, false), (numbers.EqualElement([6, 1, 4]), numbers.EqualElement([1, 4, 6, 6])));
    }

    [Fact]
    public void Merging_dictionaries_refuses_a_key_that_is_there()
    {
        Dictionary<string, int> first = new() { ["a"] = 1 }, second = new() { ["b"] = 2 };

        first.AddRange(second);

        Assert.Equal((2, -1), (first.TryGetValue("b", -1), first.TryGetValue("c", -1)));
        Assert.Throws<ArgumentException>(() => first.AddRange(second));
    }

    [Fact]
    public void Texts_are_read_as_vectors_and_maps()
    {
        using var host = new HeadlessHost();

        Assert.Equal(new(1.5f, -2, 0.25f), CommonUtil.String2Vector3("(1.5, -2, 0.25)"));
        // Text without parentheses gives zero, while parentheses around too few numbers throw.
        Assert.Equal(Vector3.Zero, CommonUtil.String2Vector3("1.5, -2, 0.25"));
        Assert.Throws<FormatException>(() => CommonUtil.String2Vector3("(1, 2)"));
        Assert.Equal(["b", "a"], CommonUtil.JsonToDict("""{"b":1,"a":"x"}""")!.Keys);
        Assert.Null(CommonUtil.JsonToDict("{"));
    }

    [Fact]
    public void Flags_count_from_one_and_wrap()
    {
        // Position 1 is the lowest bit and 32 the sign bit. Position 0 shifts by -1, which C#
        // masks to 31, so it lands on the sign bit as well.
        Assert.Equal([1, int.MinValue, int.MinValue], new[] { 1, 32, 0 }.Select(pos => CommonUtil.BitOpen(0, pos)));
        // 5 is binary 101: the third bit is set, the second is not, and clearing the first leaves
        // 4.
        Assert.Equal((true, false, 4), (CommonUtil.BitCheck(5, 3), CommonUtil.BitCheck(5, 2), CommonUtil.BitClose(5, 1)));
    }
}
