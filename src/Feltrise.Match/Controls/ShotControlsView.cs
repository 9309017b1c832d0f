using Feltrise.Engine.Localisation;
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Match.Tables;
using Feltrise.Shell;

namespace Feltrise.Match.Controls;

/// <summary>
/// The match's screen: the table's view with the aim and ball-in-hand surfaces over it, the power bar, the spin
/// control and the fine-aim wheel. Wide, the table spans the window with the power bar on its left and spin and fine
/// aim on its right; tall, the table stands upright with the controls along the bottom. A band along the top is
/// left for the players' displays.
/// </summary>
public sealed partial class ShotControlsView : Element
{
    private ShotControlsView() : base("Match") => Stretch();

    public WorldView View { get; private set; } = null!;
    public DirectionControl Direction { get; private set; } = null!;
    public BallPlacementControl Placement { get; private set; } = null!;
    public PowerControl Power { get; private set; } = null!;
    public EffectControl Effect { get; private set; } = null!;
    public PrecisionControl Precision { get; private set; } = null!;
    public SpinBlocker Blocker { get; private set; } = null!;

    /// <summary>The call of each shot, on an 8-ball table; none on a solo one.</summary>
    public EightballCallshotControl? CallShot { get; private set; }

    private Element powerArea = null!, aimArea = null!, spinArea = null!;
    private Label powerLabel = null!, aimLabel = null!, spinLabel = null!;

    /// <summary>Height kept free along the top for the players' displays.</summary>
    public float TopInset { get; set; } = 96;

    public static ShotControlsView Create(MatchTable match)
    {
        ArgumentNullException.ThrowIfNull(match);
        var view = new ShotControlsView();
        var records = match.Records;
        view.View = new WorldView("TableView") { Camera = match.Camera };
        view.Direction = new DirectionControl(view.View) { _Cue = match.Cue, _Shot = records.Shot };
        view.Direction.Stretch();
        view.Placement = new BallPlacementControl(view.View)
        {
            _DirectionControl = view.Direction,
            _CueBall = match.CueBall,
            _Area = PlacementArea.For(match.Geometry),
        };
        view.Placement.Stretch();
        view.View.Add(view.Direction);
        if (match.IsEightBall)
        {
            view.CallShot = new EightballCallshotControl(view.View) { _Shot = records.Shot, Table = match.Table };
            view.View.Add(new CallShotMarkers(view.CallShot));
            view.View.Add(view.CallShot);
        }
        // Over the call panel, which takes every other tap on the table: ball in hand is placed while the call is open.
        view.View.Add(view.Placement);

        view.Power = new PowerControl { _Cue = match.Cue, _CueShotAudio = match.Sounds.CueShot, _OnPerformPlayEvent = records.PerformPlay, _Shot = records.Shot };
        view.Precision = new PrecisionControl(view.View) { _Cue = match.Cue, _Shot = records.Shot, _TouchAudio = match.Sounds.FineAimTick };
        view.Blocker = new SpinBlocker();
        view.Blocker.Stretch();
        view.Effect = new EffectControl { _Blocker = view.Blocker, _Shot = records.Shot };

        view.powerLabel = Caption("In Game/Power");
        view.aimLabel = Caption("In Game/Fine Aim");
        view.spinLabel = Caption("In Game/Spin");
        view.powerArea = new Element("PowerArea") { view.Power, view.powerLabel };
        view.aimArea = new Element("FineAimArea") { view.Precision, view.aimLabel };
        view.spinArea = new Element("SpinArea") { view.Effect, view.spinLabel };

        // Later children draw over earlier ones: the open spin control covers everything, its blocker all but it.
        view.Add(new Backdrop { Covered = () => view.TableCover(match) }.Stretch());
        view.Add(view.View);
        view.Add(view.powerArea);
        view.Add(view.aimArea);
        view.Add(view.Blocker);
        view.Add(view.spinArea);
        return view;
    }

    /// <summary>The power bar alone, for a mode without fine aim or spin: the other two controls go with their captions.</summary>
    public void ShowPowerOnly()
    {
        aimArea.SetActive(false);
        spinArea.SetActive(false);
    }

    private static Label Caption(string term) => new(Texts.Get(term), TextStyles.Label)
    {
        Alignment = Alignment.MiddleCenter,
        Wrap = false,
        Overflow = TextOverflow.Shrink,
    };
}
