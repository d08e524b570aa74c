namespace PoolMOX.Framework.Utilities;

/// <summary>Random numbers, weighted picks and points, drawn from the host's dice unless a generator is given.</summary>
public static class RandomUtil
{
    /// <summary>Both ends are included.</summary>
    public static int GenerateInt(int min, int max) => Dice.Range(min, max + 1);

    /// <summary>Both ends are included.</summary>
    public static float GenerateFloat(float min, float max) => Dice.Range(min, max);

    /// <summary>An index, as likely as its share of the weights; -1 when there are no weights, or all are 0.</summary>
    public static int RandomIndexByWeight(IReadOnlyList<int>? list)
    {
        if (list.IsNullOrEmpty())
            return -1;
        var draw = Dice.Range(0, list.Sum());
        for (var index = 0; index < list.Count; index++)
        {
            draw -= list[index];
            if (draw < 0)
                return index;
        }
        return -1;
    }

    /// <summary>As <see cref="RandomIndexByWeight"/>, but weights that are all 0 give the first index.</summary>
    public static int GenerateInt(IReadOnlyList<int>? weightList) =>
        weightList.IsNullOrEmpty() ? -1 : Math.Max(RandomIndexByWeight(weightList), 0);

    /// <summary>True <paramref name="seed"/> times in 101.</summary>
    public static bool RandomByProbability(int seed) => GenerateInt(0, 100) < seed;

    /// <summary>The first index whose running sum reaches a draw from 0 to the total; 0 when none does.</summary>
    public static int RandomIndexByProbability(IReadOnlyList<int> probabilitys)
    {
        var draw = GenerateFloat(0, probabilitys.Sum());
        for (int index = 0, sum = 0; index < probabilitys.Count; index++)
        {
            sum += probabilitys[index];
            if (sum >= draw)
                return index;
        }
        return 0;
    }

    public static T RandomElementByProbability<T>(IReadOnlyList<T> elements, IReadOnlyList<int> probabilitys) =>
        elements[RandomIndexByProbability(probabilitys)];

    /// <summary>One of the elements, of which there must be some.</summary>
    public static T RandomElement<T>(IReadOnlyCollection<T> elements) => elements.ElementAt(Dice.Range(0, elements.Count));

    /// <inheritdoc cref="RandomElement{T}(IReadOnlyCollection{T})"/>
    public static T RandomElement<T>(IReadOnlyCollection<T> elements, Random random) =>
        elements.ElementAt(random.Next(0, elements.Count));

    /// <summary>A point with x and y in the range, and z = 0.</summary>
    public static Vector3 GetRandomVector3(Random random, float min, float max) =>
        new(RandomRange(random, min, max), RandomRange(random, min, max), 0);

    public static float RandomRange(Random random, float min, float max) => min + (max - min) * (float)random.NextDouble();

    public static Vector2 RandomPointInRect(Rect rect) => new(GenerateFloat(rect.X, rect.Right), GenerateFloat(rect.Y, rect.Top));

    public static Vector3 RandomPointInRectV3(Rect rect) => new(RandomPointInRect(rect), 0);
}
