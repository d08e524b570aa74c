namespace PoolMOX.Sdk;

/// <summary>One call that crossed the native bridge.</summary>
public sealed record NativeCall(string ClassName, string Method, IReadOnlyList<object?> Arguments)
{
    /// <summary>The argument at that position, as text.</summary>
    public string Text(int index = 0) => $"{Arguments[index]}";

    /// <summary>The call as code would spell it, such as <c>AdHelper.IsLoad(REWARD_AD_GOLD_VIEW)</c>.</summary>
    public override string ToString() =>
        $"{ClassName[(ClassName.LastIndexOf('.') + 1)..]}.{Method}({string.Join(", ", Arguments)})";
}
