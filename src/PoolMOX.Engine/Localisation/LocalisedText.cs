using PoolMOX.Engine.UI;

namespace PoolMOX.Engine.Localisation;

/// <summary>Keeps the label on its object showing a term in the current language.</summary>
public sealed class LocalisedText : Component, ILocalised
{
    private readonly Dictionary<string, object> parameters = [];

    public Label Label => Object.Require<Label>();

    /// <summary>The term to show. While it is empty the label is left alone.</summary>
    public string Term
    {
        get;
        set
        {
            field = value;
            Localise();
        }
    } = "";

    /// <summary>Gives the value for {name} in the text.</summary>
    public void SetParameter(string name, object value)
    {
        parameters[name] = value;
        Localise();
    }

    public void Localise()
    {
        if (Object is not null && !string.IsNullOrEmpty(Term))
            Label.Text = Localiser.Translate(Term, [.. parameters.Select(parameter => (parameter.Key, parameter.Value))]);
    }

    protected override void OnCreate() => Localise();
}
