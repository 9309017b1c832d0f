/*
 * Runs the waiting room from presentation to departure. Present binds the tournament, fills the
 * labels, starts the fade-in and calls SetState, which either starts the countdown or asks to
 * leave. A change of the next match date runs SetState again, while other changes just refresh
 * their own label or picture. The shared state is the bound tournament, the entrance task and the
 * token source, and Unbind clears the binding and cancels the token on dismissal or destruction.
 */
using Feltrise.Api.Models;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Tasks;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Competitions.Calendar;
using Feltrise.Screens.Controls;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Controls;
using Feltrise.Shell.Views;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Screens.Competitions.Tournaments;

/// <summary>
/// A tournament whose next match is near: it counts down to the match's start, then opens matchmaking and closes
/// itself. It closes itself too when the tournament has no next match any more. Either waits until the screen is
/// fully in, so one whose match has already started never leaves in the middle of its own entrance.
/// </summary>
public sealed partial class WaitingRoomView : ViewBehaviour<ITournament>
{
    private SceneObject content = null!;
    private CanvasGroup canvasGroup = null!;
    private RemoteImage iconImage = null!;
    private Label nameLabel = null!;
    private Label descriptionLabel = null!;
    private TermLabel tournamentStartLabel = null!;
    private RoomViewController matchmakingView = null!;
    private TournamentViewController waitingRoomView = null!;
    private StateTokens states = null!;
    /// <summary>
    /// Leave awaits this; it starts completed so that there is always a task to await.
    /// </summary>
    private Task entrance = Task.CompletedTask;
    private ITournament? tournament;

    public ITournament? Tournament => tournament;

    /// <summary>The time left, as the countdown last wrote it.</summary>
    public string TimeLeft => tournamentStartLabel.GetParameterValue("Date") ?? "";

    protected override void OnCreated() => states = new StateTokens(Lifetime);

    public override Task Present(ITournament T0Value)
    {
        // The field is set before subscribing because the handler ignores events while it is null.
        tournament = T0Value;
        tournament.PropertyChanged += PropertyChanged;
        SetRoomhData();
        entrance = ViewManager.FadeIn(content, canvasGroup);
        // Runs after entrance is assigned: a match already due can ask to leave at once, and Leave
        // must then await this fade rather than the earlier task.
        SetState();
        return entrance;
    }

    public override Task Dismiss()
    {
        Unbind();
        return ViewManager.InstantFadeOut(canvasGroup);
    }

    private void SetRoomhData()
    {
        nameLabel.Text = tournament!.Name ?? "";
        descriptionLabel.Text = tournament.Description ?? "";
        iconImage.Load(tournament.Icon).Forget("loading a tournament's picture");
    }

    /// <summary>
    /// Decides what the room does now: with no next match it leaves without matchmaking, otherwise
    /// it counts down to the match's start and then leaves for matchmaking. The token goes with
    /// either path, so a cancelled wait does not navigate.
    /// </summary>
    private void SetState()
    {
        var token = states.Next();
        if (tournament is not { } shown)
            return;
        if (shown.NextMatchDate is not { } next)
        {
            Leave(toMatchmaking: false, token).Forget("closing the waiting room");
            return;
        }
        LeagueCountdown.Start(next.Start, left => tournamentStartLabel.SetParameterValue("Date", left.ToFriendlyString()),
            () => Leave(toMatchmaking: true, token).Forget("opening a tournament's matchmaking"), token);
    }

    private async Task Leave(bool toMatchmaking, CancellationToken token)
    {
        await entrance;
        // Checked after the await, since the view may have been dismissed during the fade. Unbind
        // then has cancelled the token and cleared the tournament, and nothing is opened or
        // closed.
        if (token.IsCancellationRequested || tournament is not { } shown)
            return;
        if (toMatchmaking)
            matchmakingView.Present(shown);
        waitingRoomView.Dismiss();
    }

    /// <summary>
    /// The tournament raises this while bound. Texts that become null are shown as empty, as in the
    /// first fill.
    /// </summary>
    private void PropertyChanged(object sender, PropertyChangedArgs e)
    {
        if (tournament is not { } shown)
            return;
        switch (e.PropertyName)
        {
            case nameof(IRoom.Name): nameLabel.Text = shown.Name ?? ""; break;
            case nameof(IRoom.Description): descriptionLabel.Text = shown.Description ?? ""; break;
            case nameof(IRoom.Icon): iconImage.Load(shown.Icon).Forget("loading a tournament's picture"); break;
            case nameof(ITournament.NextMatchDate): SetState(); break;
        }
    }

    /// <summary>
    /// Called from both Dismiss and OnDestroyed, so it must bear a second run: the null check skips
    /// the unsubscribing once the tournament is cleared.
    /// </summary>
    private void Unbind()
    {
        if (tournament is not null)
            tournament.PropertyChanged -= PropertyChanged;
        tournament = null;
        states.Cancel();
    }

    protected override void OnDestroyed()
    {
        Unbind();
        states.Dispose();
    }
}
