using Feltrise.Api.Models;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Controls;
using Feltrise.Shell.Controls;
using Feltrise.Shell.Requests;
using Feltrise.Shell.Views;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Screens.Competitions.Calendar;

/// <summary>
/// What the details sheets of gold bags and tournaments share: the room's facts, kept up to date from its notices,
/// the inscription's date line with the inscribe button, the league's date line, and the fade in and out. A sheet
/// adds the facts of its own kind and sets both lines by the dates (<see cref="SetState"/>).
/// </summary>
public abstract class LeagueDetailsView<T> : ViewBehaviour<T> where T : class, IRoom, IHasLeagueDates
{
    protected internal SceneObject content = null!;
    protected internal CanvasGroup canvasGroup = null!;
    protected internal RemoteImage iconImage = null!;
    protected internal Label roomNameLabel = null!;
    protected internal TermLabel sizeLabel = null!;
    protected internal TermLabel feeLabel = null!;
    protected internal TermLabel prizeLabel = null!;
    protected internal Label descriptionLabel = null!;
    protected internal Label inscriptionStartLabel = null!;
    protected internal Label inscriptionStartParam = null!;
    protected internal Label leagueStartLabel = null!;
    protected internal Label leagueStartParam = null!;
    protected internal Button inscribeButton = null!;
    protected RequestRunner requests = null!;
    protected StateTokens states = null!;
    protected DateLine inscriptionLine = null!;
    protected DateLine leagueLine = null!;
    protected T? model;
    private DetailsFacts facts = null!;

    public string InscriptionTerm => inscriptionLine.Term;
    public string InscriptionDate => inscriptionLine.Date;
    public string LeagueTerm => leagueLine.Term;
    public string LeagueDate => leagueLine.Date;
    public bool InscribeShown => inscribeButton.ActiveSelf;

    protected override void OnCreated()
    {
        requests = new RequestRunner(Lifetime);
        states = new StateTokens(Lifetime);
        inscriptionLine = new DateLine(inscriptionStartLabel, inscriptionStartParam);
        leagueLine = new DateLine(leagueStartLabel, leagueStartParam);
        facts = new DetailsFacts(iconImage, roomNameLabel, descriptionLabel, sizeLabel, feeLabel, prizeLabel);
    }

    public override Task Present(T T0Value)
    {
        model = T0Value;
        model.PropertyChanged += OnPropertyChanged;
        facts.Show(model);
        ShowOwnFacts();
        SetState();
        return ViewManager.FadeIn(content, canvasGroup);
    }

    public override Task Dismiss()
    {
        Unbind();
        return ViewManager.InstantFadeOut(canvasGroup);
    }

    /// <summary>Both lines by the dates against the current UTC time, each with its countdown; the last ones stop.</summary>
    protected abstract void SetState();

    /// <summary>What only this kind of competition shows beside the shared facts; written again with any of them.</summary>
    protected virtual void ShowOwnFacts() { }

    /// <summary>A notice of a fact of this kind's own.</summary>
    protected virtual bool ShowsOwnFact(string? property) => false;

    /// <summary>A notice that moves the lines on: a date, the inscription, and whatever else the kind adds.</summary>
    protected virtual bool MovesState(string? property) =>
        property is nameof(IHasLeagueDates.InscriptionDate) or nameof(IHasLeagueDates.LeagueDate) or "Subscribed"
            or nameof(IDateRange.Start) or nameof(IDateRange.End);

    private void OnPropertyChanged(object sender, PropertyChangedArgs e)
    {
        if (model is not { } shown)
            return;
        if (facts.Refresh(shown, e.PropertyName) || ShowsOwnFact(e.PropertyName))
            ShowOwnFacts();
        else if (MovesState(e.PropertyName))
            SetState();
    }

    private void Unbind()
    {
        if (model is not null)
            model.PropertyChanged -= OnPropertyChanged;
        model = null;
        states.Cancel();
    }

    protected override void OnDestroyed()
    {
        Unbind();
        states.Dispose();
    }
}
