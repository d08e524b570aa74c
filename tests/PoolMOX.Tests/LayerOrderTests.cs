/*
 * Compares the uses that TypeUses finds in the game's assembly with the ranks and exceptions in
 * LayerOrder. The first two tests look in both directions, for uses without an entry and for
 * entries without a use. The next two guard what that comparison rests on, unique type names and a
 * rank for every area. The last runs the same search over small sample types, to show which kinds
 * of use it sees.
 */
using PoolMOX.Composition;
using PoolMOX.Tests.Uses;

namespace PoolMOX.Tests;

/// <summary>
/// Keeps the game's areas building on each other in one direction: a type uses its own area and those below it. A use the
/// other way is a decision, listed in <see cref="LayerOrder.Crossings"/> with its reason, never an accident.
/// </summary>
public class LayerOrderTests
{
    [Fact]
    public void The_game_uses_no_higher_area_but_by_a_listed_crossing()
    {
        var unlisted = LayerOrder.Against(GameUses())
            .Where(use => !LayerOrder.Listed.Contains(LayerOrder.Name(use)))
            .Select(use => $"{use.From.FullName} uses {use.To.FullName}, which stands above it.")
            .Order(StringComparer.Ordinal)
            .ToList();

        if (unlisted.Count > 0)
            Assert.Fail($"{unlisted.Count} uses run against the order of areas:\n{string.Join('\n', unlisted)}");
    }

    [Fact]
    public void Every_listed_crossing_is_still_made_and_still_runs_against_the_order()
    {
        var made = LayerOrder.Against(GameUses()).Select(LayerOrder.Name).ToHashSet();

        var gone = LayerOrder.Listed.Where(crossing => !made.Contains(crossing)).Order(StringComparer.Ordinal).ToList();

        Assert.Empty(gone);
        // Listed is a set, so a use entered twice makes it smaller than the sum of the entries.
        Assert.Equal(LayerOrder.Listed.Count, LayerOrder.Crossings.Sum(crossing => crossing.Uses.Length));
    }

    [Fact]
    public void Every_type_in_a_listed_crossing_is_the_only_one_of_its_name()
    {
        var shared = typeof(GameAssets).Assembly.GetTypes()
            .Where(type => !type.IsNested && type.Namespace?.StartsWith(LayerOrder.Root, StringComparison.Ordinal) == true)
            .GroupBy(type => type.Name)
            .Where(namesakes => namesakes.Count() > 1)
            .Select(namesakes => namesakes.Key)
            .ToHashSet();

        // Entries hold names without namespaces, so if two types shared one, an entry meant for
        // the first would also allow the second.
        var ambiguous = LayerOrder.Listed.SelectMany(crossing => crossing.Split(" -> ")).Where(shared.Contains).ToList();

        Assert.Empty(ambiguous);
    }

    [Fact]
    public void Every_area_of_the_game_has_its_place_in_the_order()
    {
        var areas = typeof(GameAssets).Assembly.GetTypes()
            .Select(type => type.Namespace)
            .OfType<string>()
            .Where(name => name.StartsWith(LayerOrder.Root, StringComparison.Ordinal))
            .Distinct();
        // Against passes over a use whose area has no rank, so an area missing here would escape
        // the first test.
        var unplaced = areas.Where(area => LayerOrder.RankOf(area) is null).ToList();

        Assert.Empty(unplaced);
    }

    /// <summary>
    /// ByAConstantOnly expects false because a constant's value is copied into its user at compile
    /// time, which leaves no reference to Used.
    /// </summary>
    [Theory]
    [InlineData(nameof(InAField), true)]
    [InlineData(nameof(InASignature), true)]
    [InlineData(nameof(InACall), true)]
    [InlineData(nameof(InALambda), true)]
    [InlineData(nameof(InAnAsyncMethod), true)]
    [InlineData(nameof(AsATypeArgument), true)]
    [InlineData(nameof(AsABaseType), true)]
    [InlineData(nameof(InANestedType), true)]
    [InlineData(nameof(InACatch), true)]
    [InlineData(nameof(InAConstraint<>), true)]
    [InlineData(nameof(InAMethodConstraint), true)]
    [InlineData(nameof(InAnAttribute), true)]
    [InlineData(nameof(ByAConstantOnly), false)]
    public void A_use_is_seen_wherever_the_compiled_code_makes_it(string user, bool seen)
    {
        var uses = TypeUses.Of(typeof(Used).Assembly, typeof(Used).Namespace!);

        // nameof gives InAConstraint, but reflection calls the generic type InAConstraint`1, so
        // the name is cut at the backtick before comparing.
        Assert.Equal(seen, uses.Any(use => use.From.Name.Split('`')[0] == user && use.To == typeof(Used)));
    }

    private static HashSet<(Type From, Type To)> GameUses() => TypeUses.Of(typeof(GameAssets).Assembly, LayerOrder.Root);
}
