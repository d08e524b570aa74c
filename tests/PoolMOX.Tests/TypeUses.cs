/*
 * Finds which types depend on which others by reflection and by reading the instructions of method
 * bodies, so that uses no signature shows are found too. Of walks the types of the assembly;
 * UsedBy lists what one type names in its bases, members, attributes and bodies, Parts breaks
 * arrays and generics into single types, and TopLevel moves the result to the outermost type. For
 * bodies, Tokens picks the metadata tokens from the instruction bytes and InBody resolves them to
 * members. A constant that is read leaves no token, so such a use cannot be found.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace PoolMOX.Tests;

/// <summary>Reads from compiled code which types of an assembly use which others of it, in signatures and in method bodies.</summary>
internal static class TypeUses
{
    /// <summary>
    /// DeclaredOnly leaves inherited members to the type that declares them, so an heir is not
    /// charged with the uses of its base.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    /// <summary>
    /// Each pair of top-level types of <paramref name="assembly"/> in <paramref name="rootNamespace"/> where the first uses the
    /// second. What a nested type uses, a closure or an async method's state among them, counts for the type it is nested in.
    /// </summary>
    public static HashSet<(Type From, Type To)> Of(Assembly assembly, string rootNamespace)
    {
        var uses = new HashSet<(Type, Type)>();
        foreach (var type in assembly.GetTypes())
        {
            var from = TopLevel(type);
            if (!InRoot(from, rootNamespace))
                continue;
            // Parts must run before TopLevel: an array of a nested type has no declaring type to
            // climb by, but its element has one.
            foreach (var used in UsedBy(type).SelectMany(Parts).Select(TopLevel).Distinct())
                if (used != from && used.Assembly == assembly && InRoot(used, rootNamespace))
                    uses.Add((from, used));
        }
        return uses;
    }

    /// <summary>
    /// The added dot keeps A.Bc out of the root A.B while letting A.B.C in.
    /// </summary>
    private static bool InRoot(Type type, string rootNamespace) =>
        type.Namespace is { } name && (name == rootNamespace || name.StartsWith(rootNamespace + ".", StringComparison.Ordinal));

    private static Type TopLevel(Type type)
    {
        while (type.DeclaringType is { } outer)
            type = outer;
        return type;
    }

    // An array, a reference or a constructed generic type uses what it is made of.
    private static IEnumerable<Type> Parts(Type type)
    {
        // An array of lists of Used yields Used and the open List type.
        if (type.HasElementType)
            return Parts(type.GetElementType()!);
        // A type parameter is no type of its own; what it demands is read by Constraints.
        if (type.IsGenericParameter)
            return [];
        if (type.IsConstructedGenericType)
            return type.GetGenericArguments().SelectMany(Parts).Append(type.GetGenericTypeDefinition());
        return [type];
    }

    private static IEnumerable<Type> UsedBy(Type type)
    {
        if (type.BaseType is { } baseType)
            yield return baseType;
        foreach (var face in type.GetInterfaces())
            yield return face;
        foreach (var used in Constraints(type.IsGenericTypeDefinition ? type.GetGenericArguments() : []))
            yield return used;
        foreach (var used in InAttributes(type.CustomAttributes))
            yield return used;
        foreach (var field in type.GetFields(Declared))
        {
            yield return field.FieldType;
            foreach (var used in InAttributes(field.CustomAttributes))
                yield return used;
        }
        // Property accessors are among these methods, so the properties themselves add only their
        // attributes further down.
        var methods = type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared));
        foreach (var method in methods)
        {
            if (method is MethodInfo { ReturnType: var returned })
                yield return returned;
            foreach (var parameter in method.GetParameters())
                yield return parameter.ParameterType;
            foreach (var used in Constraints(method.IsGenericMethodDefinition ? method.GetGenericArguments() : []))
                yield return used;
            foreach (var used in InAttributes(method.CustomAttributes).Concat(InBody(type, method)))
                yield return used;
        }
        foreach (var property in type.GetProperties(Declared))
            foreach (var used in InAttributes(property.CustomAttributes))
                yield return used;
    }

    private static IEnumerable<Type> Constraints(Type[] parameters) =>
        parameters.SelectMany(parameter => parameter.GetGenericParameterConstraints());

    // An attribute uses its own type, and the types that it is given.
    private static IEnumerable<Type> InAttributes(IEnumerable<CustomAttributeData> attributes) =>
        attributes.SelectMany(attribute => attribute.ConstructorArguments
            .Concat(attribute.NamedArguments.Select(named => named.TypedValue))
            .Select(argument => argument.Value)
            .OfType<Type>()
            .Append(attribute.AttributeType));

    private static IEnumerable<Type> InBody(Type type, MethodBase method)
    {
        if (method.GetMethodBody() is not { } body)
            yield break;
        foreach (var local in body.LocalVariables)
            yield return local.LocalType;
        // CatchType may be read only for a typed catch; for a finally or a filter it throws.
        foreach (var clause in body.ExceptionHandlingClauses)
            if (clause.Flags == ExceptionHandlingClauseOptions.Clause)
                yield return clause.CatchType!;
        // Tokens inside generic code can stand for its type parameters, which resolve only with
        // these arguments at hand.
        var typeArguments = type.IsGenericType ? type.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        foreach (var token in Tokens(body.GetILAsByteArray()!))
        {
            switch (method.Module.ResolveMember(token, typeArguments, methodArguments))
            {
                case Type used:
                    yield return used;
                    break;
                case FieldInfo field:
                    yield return field.DeclaringType!;
                    yield return field.FieldType;
                    break;
                // Reading Used.Count resolves to the getter, whose declaring type is Used. The
                // parameter and return types of the called method are not added here.
                case MethodBase called:
                    yield return called.DeclaringType!;
                    if (called.IsGenericMethod)
                        foreach (var argument in called.GetGenericArguments())
                            yield return argument;
                    break;
            }
        }
    }

    // The metadata tokens of the fields, methods and types that an instruction stream names.
    private static IEnumerable<int> Tokens(byte[] code)
    {
        var at = 0;
        while (at < code.Length)
        {
            short value = code[at++];
            // Two-byte instructions start with 0xFE: FE 01 becomes the short 0xFE01, which is
            // -511, the key that OpCode.Value gives for it.
            if (value == OpCodes.Prefix1.Value)
                value = (short)((value << 8) | code[at++]);
            var operand = OpCodesByValue[value].OperandType;
            // String and signature tokens are left out, since ResolveMember cannot resolve them to
            // members.
            if (operand is OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok or OperandType.InlineType)
                yield return BitConverter.ToInt32(code, at);
            // A wrong size here would make operand bytes be read as instructions from then on.
            at += OperandSize(operand, code, at);
        }
    }

    /// <summary>
    /// A switch has a count and then that many targets, so three targets take 4 * (1 + 3) = 16
    /// bytes. The last arm covers tokens, long branches, 32-bit integers and 32-bit floats.
    /// </summary>
    private static int OperandSize(OperandType operand, byte[] code, int at) => operand switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => sizeof(int) * (1 + BitConverter.ToInt32(code, at)),
        _ => sizeof(int),
    };
}
