namespace PoolMOX.Engine.Localisation;

/// <summary>A component that shows words, and is told when the language or its texts have changed.</summary>
public interface ILocalised
{
    void Localise();
}
