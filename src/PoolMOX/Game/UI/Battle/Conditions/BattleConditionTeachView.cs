using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Battle;

/// <summary>A scrolling list that explains each kind of star condition, with a clip of a shot that meets it.</summary>
public sealed class BattleConditionTeachView : ViewComp
{
    // Any higher, and the last clip could not be scrolled near enough to the middle of the screen to play.
    private const float ListHeight = 900;

    public BattleConditionTeachModel? model;
    public List<BattleConditionViewInfo>? infoList = [];
    public LayoutGroup scrollViewContent = null!;
    public Template itemTemplate = null!;
    public Button closeBtn = null!;

    public static SceneObject Template() => Popup<BattleConditionTeachView>(view =>
    {
        var list = ScrollList(Theme.ContentWidth, ListHeight);
        var dialog = Dialog(Term("Condition_Teach_Title"), view.OnCloseBtnClick,
            Well(Theme.ContentWidth, ListHeight + 8).With(list));
        view.scrollViewContent = list.Object.Find<LayoutGroup>()!;
        view.closeBtn = dialog.CloseButton!.Sounding();
        view.itemTemplate = new(BattleConditionItem.Template);
        view.infoList =
        [
            .. Enum.GetValues<BattleConditionType>().Where(type => type > BattleConditionType.POCKET_ALL_BALL)
                .Select(type => new BattleConditionViewInfo(type)),
        ];
        return dialog;
    });

    public int GetLength() => infoList?.Count ?? 0;

    public BattleConditionViewInfo? GetInfo(int index) => infoList?.ElementAtOrDefault(index);

    public void OnCloseBtnClick() => Close();

    protected override void OnOpen() => model = ViewModel as BattleConditionTeachModel;

    protected override void OnFirstFrame() => Run(BuildRows());

    private async Flow BuildRows()
    {
        foreach (var (position, info) in (infoList ?? []).Index())
            await Run(itemTemplate.Instantiate<BattleConditionItem>(scrollViewContent.Object).Init(position, info));
        scrollViewContent.Rebuild();
    }
}
