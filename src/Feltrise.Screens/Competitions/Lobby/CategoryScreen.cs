using System.ComponentModel;
using Feltrise.Api.Models;
using Feltrise.Engine.Ui;
using Feltrise.Screens.Competitions.Sections;
using Feltrise.Shell.Views;
using Quillon.Toolkits.Stagework;
using Quillon.Utilities;
using PropertyChangedArgs = Feltrise.Api.Models.PropertyChangedArgs;

namespace Feltrise.Screens.Competitions.Lobby;

/// <summary>
/// A hub section that lists the categories of one model of the session (the home data, the lobby data) as category
/// sections, and follows the model while shown: a category added to or removed from one of its lists gets or loses
/// its section, and a list replaced is built anew. It binds the model it finds at presentation and keeps it.
/// </summary>
public abstract class CategoryScreen<TModel> : ViewBehaviour where TModel : class, IPropertyNotifier, ICollectionNotifier
{
    protected CanvasGroup canvasGroup = null!;
    protected Element container = null!;

    /// <summary>Shown while the screen has no section at all.</summary>
    protected Element emptyState = null!;

    protected TModel? model;

    /// <summary>The session key of the model.</summary>
    protected abstract string SessionKey { get; }

    /// <summary>The lists in the order they are built at presentation.</summary>
    protected abstract IReadOnlyList<ICategoryList> Lists { get; }

    /// <summary>The list that a replaced session value rebuilds (from the model bound at presentation).</summary>
    protected abstract ICategoryList ListOnSessionReplaced { get; }

    /// <summary>Whether a replaced list of the model, named in its own notice, is built anew.</summary>
    protected virtual bool FollowsModelProperties => true;

    public TModel? Model => model;

    public override Task Present()
    {
        if (Session.Instance[SessionKey] is TModel found)
        {
            model = found;
            Session.Instance.PropertyChanged += SessionChanged;
            if (FollowsModelProperties)
                model.PropertyChanged += ModelChanged;
            model.CollectionChanged += ListChanged;
            foreach (var list in Lists)
                list.Build(container);
        }
        ShowEmptyState();
        return ViewManager.FadeIn(canvasGroup);
    }

    public override Task Dismiss()
    {
        Unbind();
        return ViewManager.InstantFadeOut(canvasGroup);
    }

    /// <summary>Drops the subscriptions and the model; the sections stay until the screen's tree goes.</summary>
    private void Unbind()
    {
        if (model is null)
            return;
        Session.Instance.PropertyChanged -= SessionChanged;
        model.PropertyChanged -= ModelChanged;
        model.CollectionChanged -= ListChanged;
        model = null;
    }

    private void SessionChanged(object? sender, PropertyChangedEventArgs e)
    {
        if (e.PropertyName == SessionKey && model is not null)
            Rebuild(ListOnSessionReplaced);
    }

    private void ModelChanged(object sender, PropertyChangedArgs e)
    {
        if (model is not null && Lists.FirstOrDefault(list => list.Name == e.PropertyName) is { } list)
            Rebuild(list);
    }

    private void ListChanged(object sender, CollectionChangedEventArgs e)
    {
        foreach (var list in Lists)
            if (list.Follow(e, container))
                break;
        ShowEmptyState();
    }

    private void Rebuild(ICategoryList list)
    {
        list.Build(container);
        ShowEmptyState();
    }

    private void ShowEmptyState() => emptyState.SetActive(Lists.All(list => list.Count == 0));

    // The sections go with the screen's tree and unbind themselves then.
    protected override void OnDestroyed() => Unbind();
}
