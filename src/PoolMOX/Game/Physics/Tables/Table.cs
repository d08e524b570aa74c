using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;

namespace PoolMOX.Game.Physics;

/// <summary>A table's pockets, cushions and cloth, its touch area, and the calling of a pocket.</summary>
public sealed partial class Table : Component
{
    private const float WallHeight = 5, ClothSize = 100, TouchAreaSize = 50;

    /// <summary>The table's object stands at the cloth; the centres of the balls are at this height in it.</summary>
    private static readonly Vector3 BallLevel = new(0, 0, -PhysicConfig.BALL_RADIU);

    private static readonly HostLocal<bool> TipsAllowed = new();

    public TableShape shape = null!;

    /// <summary>The rails and the cloth, which are one picture.</summary>
    public TablePicture tableSprite = null!;

    /// <summary>The pits that show through the pockets.</summary>
    public SceneObject bottomSprite = null!;

    /// <summary>The pockets, in the order of their ids.</summary>
    public List<Pocket> pockets = [];

    public SceneObject tableMask = null!;

    /// <summary>One wall for each outline of the shape.</summary>
    public Wall[] meshColliders = [];

    public Cloth surfaceCollider = null!;

    /// <summary>The area within the walls, switched on while the cue ball is dragged.</summary>
    public HitPolygon tableMaskCollider = null!;

    /// <summary>The called pocket, which stays until the next call begins.</summary>
    public Pocket? currentCallPocket;

    public SpriteRenderer? bg;
    public ClickUI clickUI = null!;
    public TableRings rings = null!;
    public bool isCallPocketing;

    /// <summary>Whether the touch under way may end in the tip to call a pocket. Dragging the cue ball clears it.</summary>
    public static bool canShowTableTips { get => TipsAllowed.Value; set => TipsAllowed.Value = value; }

    /// <summary>Makes a copy of the table with that id, with its cloth just under the balls.</summary>
    public static async Flow<Table> Create(int tableId, SceneObject parent)
    {
        var copy = await AssetStore.Instantiate(TableTemplates.TableKey(tableId), parent);
        copy.Position = -BallLevel;
        return copy.Require<Table>();
    }

    public void InitClickMask()
    {
        var area = new SceneObject("ClickTrigger", Object) { LocalPosition = new(0, 0, 0.5f) };
        clickUI = area.Add<ClickUI>();
        clickUI.onClickDown += OnTableGetClickDown;
        clickUI.onClickUp += OnTableGetClickUp;
        area.Add(new HitBox { Size = new(TouchAreaSize) });
    }

    public async Flow InitCallPocket()
    {
        foreach (var pocket in pockets)
            await pocket.InitCallPocketEffect();
    }

    public void StartCallPocket()
    {
        IteratePocket(pocket => pocket.SetCallPocketState(CallPocketState.UnSelected));
        currentCallPocket = null;
        EventBus.Dispatch(EventBusConstant.BattleCallPocketStart);
        isCallPocketing = true;
    }

    public void CallPocket(Pocket pocket)
    {
        IteratePocket(each => each.SetCallPocketState(each == pocket ? CallPocketState.Selected : CallPocketState.None));
        currentCallPocket = pocket;
        EventBus.Dispatch(EventBusConstant.BattleCallPocketEnd);
        isCallPocketing = false;
    }

    /// <summary>Hides every marker. The called pocket stays called.</summary>
    public void ClearCallPocket() => IteratePocket(pocket => pocket.SetCallPocketState(CallPocketState.None));

    public bool HasCallPocket() => currentCallPocket is not null;

    public void OnTableGetClickDown(UserTouchData touch) => canShowTableTips = true;

    public void OnTableGetClickUp(UserTouchData touch)
    {
        if (isCallPocketing && canShowTableTips)
            GameTipsManager.INSTANCE.ShowCallPocketTips();
    }

    /// <summary>Visits the pockets from the last to the first.</summary>
    public void IteratePocket(Action<Pocket> action)
    {
        foreach (var pocket in LastToFirst())
            action(pocket);
    }

    public bool CheckHadPocket(int pocketId) => pockets.Exists(pocket => pocket.id == pocketId);

    /// <summary>Zero when there is no such pocket.</summary>
    public Vector3 GetPocketPosition(int pocketId) => pockets.Find(pocket => pocket.id == pocketId)?.Object.Position ?? default;

    /// <summary>A tie goes to the higher id.</summary>
    public int GetNearestPocketId(Vector3 pos) => LastToFirst().MinBy(pocket => PlaneDistance(pocket, pos))?.id ?? 0;

    /// <summary>The ball that is nearest to any pocket.</summary>
    public BallBase? GetNearestPocketBall(IEnumerable<BallBase>? balls) =>
        (from pocket in LastToFirst()
         from ball in balls ?? []
         orderby PlaneDistance(pocket, ball.Object.Position)
         select ball).FirstOrDefault();

    protected override void OnCreate() => Init();

    private static float PlaneDistance(Pocket pocket, Vector3 point) => Vector2.Distance(pocket.Object.Position.XY(), point.XY());

    private IEnumerable<Pocket> LastToFirst() => Enumerable.Reverse(pockets);

    private void Init()
    {
        InitPocket();
        InitTableCollider();
        InitTableSurface();
    }

    private void InitPocket() =>
        pockets = [.. Object.FindAll<HitCircle>().ToArray().Select((circle, id) => circle.Object.Add(new Pocket { id = id }))];

    private void InitTableCollider()
    {
        tableMaskCollider = tableMask.Add(new HitPolygon { Paths = shape.Walls, Enabled = false });
        tableMask.Position = Vector3.UnitZ;
        meshColliders = [.. shape.Walls.Select(outline =>
            new SceneObject("BorderCollider", Object) { Tag = BodyTypeTag.Border, LocalPosition = BallLevel }.AddCollider(
                new Wall(outline, WallHeight) { Layer = BodyLayer.Border, Material = PhysicConfig.current.BorderMaterial }))];
    }

    private void InitTableSurface() =>
        surfaceCollider = new SceneObject("TableSurface", Object) { Tag = BodyTypeTag.TableSurface }.AddCollider(
            new Cloth(new(ClothSize)) { Layer = BodyLayer.TableSurface, Material = PhysicConfig.current.ClothMaterial });
}
