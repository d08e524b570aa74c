using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using PoolMOX.Sdk;

namespace PoolMOX.Framework.Utilities;

/// <summary>Small helpers for collections, vectors, bit flags, pictures and the setting up of a level.</summary>
public static partial class CommonUtil
{
    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this IEnumerable<T>? list) => list is null || !list.Any();

    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? value) => string.IsNullOrEmpty(value);

    /// <summary>The last element, or the type's default when there is none.</summary>
    public static T? LastElement<T>(this IEnumerable<T> list) => list.LastOrDefault();

    public static TValue TryGetValue<TKey, TValue>(this IDictionary<TKey, TValue> dict, TKey key, TValue defaultValue) =>
        dict.TryGetValue(key, out var value) ? value : defaultValue;

    /// <summary>The first element that meets the condition, or the type's default.</summary>
    public static T? FindItemByCondition<T>(this IEnumerable<T>? list, Func<T, bool> condition) =>
        list is null ? default : list.FirstOrDefault(condition);

    public static List<T> CopyList<T>(this IEnumerable<T>? list) => [.. list ?? []];

    /// <summary>Whether both are as long, and the second holds every element of the first. Duplicates are not counted.</summary>
    public static bool EqualElement<T>(this ICollection<T> list1, ICollection<T> list2) =>
        list1.Count == list2.Count && list1.All(list2.Contains);

    /// <exception cref="ArgumentException">A key is in both.</exception>
    public static void AddRange<TKey, TValue>(this IDictionary<TKey, TValue> dict1, IDictionary<TKey, TValue> dict2)
    {
        foreach (var (key, value) in dict2)
            dict1.Add(key, value);
    }

    /// <summary>Reads "(x, y, z)". A text without the parentheses is the zero vector.</summary>
    /// <exception cref="FormatException">The parentheses hold fewer than three numbers.</exception>
    public static Vector3 String2Vector3(string? target)
    {
        if (target is not ['(', .., ')'])
            return Vector3.Zero;
        return target.Replace("(", "").Replace(")", "").Split(',') is [var x, var y, var z, ..]
            ? new(Number(x), Number(y), Number(z))
            : throw new FormatException($"'{target}' does not hold three numbers.");

        static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);
    }

    /// <summary>Null when there is no text, or it does not parse.</summary>
    public static Dictionary<string, object?>? JsonToDict(string? json) => JsonUtil.ToObject<Dictionary<string, object?>>(json);

    public static Vector3 TransformV3zToV3y(Vector3 target) => new(target.X, target.Z, 0);

    public static Vector3 CloneV3(Vector3 source) => source;

    public static void SetPosX(this SceneObject transform, float x) => transform.Position = transform.Position with { X = x };

    public static void SetPosY(this SceneObject transform, float y) => transform.Position = transform.Position with { Y = y };

    public static void SetPosZ(this SceneObject transform, float z) => transform.Position = transform.Position with { Z = z };

    public static void IterateChildren(SceneObject? parent, Action<SceneObject>? action)
    {
        if (action is not null)
            SceneObjectUtil.IterateAllChild(parent, action, isPositive: true);
    }

    /// <summary>Whether the flag is set. Positions count from 1, and wrap at 32.</summary>
    public static bool BitCheck(int state, int pos) => (state & Bit(pos)) != 0;

    public static int BitOpen(int state, int pos) => state | Bit(pos);

    public static int BitClose(int state, int pos) => state & ~Bit(pos);

    private static int Bit(int pos) => 1 << (pos - 1);
}
