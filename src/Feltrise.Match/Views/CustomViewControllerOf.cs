using Newtonsoft.Json;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Match.Views;

/// <summary>A match record whose view takes one argument; see <see cref="CustomViewController"/>.</summary>
public abstract class CustomViewController<T0> : ViewController<T0>, IMatchRecord
{
    [JsonIgnore] public IViewTemplate<ViewBehaviour<T0>>? viewTemplate { get; set; }

    protected override IViewTemplate<ViewBehaviour<T0>>? ViewTemplate => viewTemplate;

    public virtual void Reset() => MatchRecord.Forget(View, () => IsPresented = false);
}

/// <summary>A match record whose view takes two arguments; see <see cref="CustomViewController"/>.</summary>
public abstract class CustomViewController<T0, T1> : ViewController<T0, T1>, IMatchRecord
{
    [JsonIgnore] public IViewTemplate<ViewBehaviour<T0, T1>>? viewTemplate { get; set; }

    protected override IViewTemplate<ViewBehaviour<T0, T1>>? ViewTemplate => viewTemplate;

    public virtual void Reset() => MatchRecord.Forget(View, () => IsPresented = false);
}

/// <summary>A match record whose view takes three arguments; see <see cref="CustomViewController"/>.</summary>
public abstract class CustomViewController<T0, T1, T2> : ViewController<T0, T1, T2>, IMatchRecord
{
    [JsonIgnore] public IViewTemplate<ViewBehaviour<T0, T1, T2>>? viewTemplate { get; set; }

    protected override IViewTemplate<ViewBehaviour<T0, T1, T2>>? ViewTemplate => viewTemplate;

    public virtual void Reset() => MatchRecord.Forget(View, () => IsPresented = false);
}
