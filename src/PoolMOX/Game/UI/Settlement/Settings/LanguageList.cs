/*
 * Creates a row for each language code under its own object and keeps the rows, so that their
 * marks can be refreshed together after a change.
 */
namespace PoolMOX.Game.UI.Settlement;

/// <summary>The rows of the language screen.</summary>
public sealed class LanguageList : Component
{
    public readonly List<LanguageItem> itemList = [];

    public Template itemPrefab = new(LanguageItem.Template);

    /// <summary>
    /// Appends without clearing, so calling it twice would list the codes twice.
    /// </summary>
    public void SetItems(IEnumerable<string> codes)
    {
        foreach (var code in codes)
        {
            var item = itemPrefab.Instantiate<LanguageItem>(Object);
            item.Init(code);
            itemList.Add(item);
        }
    }

    public void RefreshSelected() => itemList.ForEach(item => item.RefreshSelected());
}
