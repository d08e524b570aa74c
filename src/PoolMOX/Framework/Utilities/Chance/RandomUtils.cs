namespace PoolMOX.Framework.Utilities;

/// <summary>Random picks from, and shuffles of, lists that may be empty.</summary>
public static class RandomUtils
{
    /// <summary>One of the elements, or the type's default when there are none.</summary>
    public static T? RandomElement<T>(IReadOnlyList<T>? list) => list.IsNullOrEmpty() ? default : RandomUtil.RandomElement(list);

    /// <summary>
    /// Shuffles the list in place by swapping each element with any other, so some orders are a little likelier.
    /// </summary>
    public static List<T> RandomSort<T>(List<T> list)
    {
        var random = Dice.NewGenerator();
        for (var index = 0; index < list.Count; index++)
        {
            var partner = random.Next(0, list.Count);
            (list[index], list[partner]) = (list[partner], list[index]);
        }
        return list;
    }
}
