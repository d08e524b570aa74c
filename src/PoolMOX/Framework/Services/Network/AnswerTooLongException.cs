namespace PoolMOX.Framework.Services;

/// <summary>Thrown off the main thread when an answer turns out longer than its request allows.</summary>
internal sealed class AnswerTooLongException(long maxBytes)
    : Exception($"The answer is longer than its limit of {maxBytes} bytes.");
