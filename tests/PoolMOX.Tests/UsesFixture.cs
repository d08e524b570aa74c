// Each type here uses `Used` in one way that compiled code can make it, for the test that the reader of uses sees them all.
using System.Globalization;

namespace PoolMOX.Tests.Uses;

/// <summary>
/// An exception, so that InACatch can name it in a catch clause.
/// </summary>
internal class Used : Exception
{
    /// <summary>
    /// The compiler copies a constant's value into its readers, so ByAConstantOnly holds 42 and no
    /// reference to this type.
    /// </summary>
    public const int Answer = 42;

    /// <summary>
    /// A property, so that reading it compiles to a call of a getter that Used declares.
    /// </summary>
    public static int Count => 1;
}

internal class InAField
{
    public Used? Held { get; set; }
}

internal class InASignature
{
    public void Take(Used[] used) { }
}

internal class InACall
{
    public int Read() => Used.Count;
}

/// <summary>
/// The lambda's body becomes a method of a nested closure type, which TopLevel leads back here.
/// </summary>
internal class InALambda
{
    public Func<int> Read() => () => Used.Count;
}

/// <summary>
/// The body moves into a nested state machine type.
/// </summary>
internal class InAnAsyncMethod
{
    public async Task<int> Read()
    {
        await Task.Yield();
        return Used.Count;
    }
}

internal class AsATypeArgument
{
    public int Count() => new List<Dictionary<string, Used>>().Count;
}

internal class AsABaseType : Used;

internal class InANestedType
{
    public sealed class Inner
    {
        public object Make() => new Used();
    }
}

internal class ByAConstantOnly
{
    public int Read() => Used.Answer;
}

internal class InACatch
{
    public bool Read()
    {
        try
        {
            return int.Parse("1", CultureInfo.InvariantCulture) > 0;
        }
        catch (Used)
        {
            return false;
        }
    }
}

internal class InAConstraint<T>
    where T : Used;

internal class InAMethodConstraint
{
    public int Count<T>()
        where T : Used => 0;
}

[AttributeUsage(AttributeTargets.All)]
internal sealed class NamesAType(Type named) : Attribute
{
    public Type Named { get; } = named;
}

[NamesAType(typeof(Used))]
internal class InAnAttribute;
