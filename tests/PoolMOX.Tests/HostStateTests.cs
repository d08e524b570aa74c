/*
 * Searches the assemblies of GameAssets and Host by reflection and fails on any static field that
 * could be reassigned.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using PoolMOX.Composition;

namespace PoolMOX.Tests;

public class HostStateTests
{
    [Fact]
    public void No_static_field_can_carry_state_from_one_host_to_the_next()
    {
        // Constants and readonly fields pass. Host itself is left out, as are generated types,
        // known by their attribute or a '<' in the name.
        var shared =
            from type in typeof(GameAssets).Assembly.GetTypes().Concat(typeof(Host).Assembly.GetTypes())
            where type != typeof(Host) && !type.FullName!.Contains('<') && !type.IsDefined(typeof(CompilerGeneratedAttribute))
            from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            where !field.IsInitOnly && !field.IsLiteral
            select $"{type.Name}.{field.Name}";

        Assert.Empty(shared);
    }
}
