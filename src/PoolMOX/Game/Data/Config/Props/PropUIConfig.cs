namespace PoolMOX.Game.Data;

/// <summary>The cards of a level's start and its gifts, as <see cref="PropType"/> values.</summary>
public sealed class PropUIConfig
{
    public List<int> show = [];
    public List<int> gift = [];
}
