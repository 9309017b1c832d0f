using Feltrise.Api.Models;
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell.Controls;
using Feltrise.Shell.Views;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Screens.Account.Pickers;

/// <summary>
/// The list of the countries the app details allow, by name in the interface language, opened on the current
/// country. A tapped country goes to the caller, who closes the picker.
/// </summary>
public sealed partial class CountryPickerView : ViewBehaviour<int, Action<ICountry>>
{
    private readonly List<ICountry> data = [];
    private Element content = null!;
    private CanvasGroup canvasGroup = null!;
    private RecyclingList scroller = null!;
    private Func<ScrollerCellView<CountryView>> cellViewTemplate = null!;
    private Action<ICountry>? callback;
    private int current;

    /// <summary>The rows, in the order shown.</summary>
    public IReadOnlyList<ICountry> Data => data;

    public RecyclingList Scroller => scroller;

    public override Task Present(int T0Value, Action<ICountry> T1Value)
    {
        callback = T1Value;
        current = T0Value;
        // A stable sort, so names that compare equal keep the server's order.
        var names = StringComparer.Create(Texts.CurrentCulture, ignoreCase: false);
        data.Clear();
        data.AddRange(ICountry.AllowedCountries.OrderBy(country => country.Localized(), names));
        scroller.CreateCell = _ => cellViewTemplate();
        scroller.Bind = (cell, index) => Shown(cell, index, visible: true);
        scroller.Unbind = (cell, index) => Shown(cell, index, visible: false);
        scroller.Count = data.Count;
        var index = data.FindIndex(country => country.Id == T0Value);
        if (index >= 0)
            scroller.JumpTo(index, viewportAnchor: 0.5f, cellAnchor: 0.5f);
        else
            scroller.NormalizedPosition = 0;
        return ViewManager.FadeIn(content, canvasGroup);
    }

    public override Task Dismiss()
    {
        data.Clear();
        scroller.Count = 0;
        return ViewManager.InstantFadeOut(canvasGroup);
    }

    /// <summary>The row at a data index while it is in view.</summary>
    public CountryView? RowAt(int index) => (scroller.CellAt(index) as ScrollerCellView<CountryView>)?.Target;

    private void Shown(Element cell, int index, bool visible)
    {
        if (cell is not ScrollerCellView<CountryView> { Target: var row })
            return;
        cell.Name = $"Cell {index}";
        if (visible)
        {
            row.LoadData(data[index], callback);
            row.IsCurrent = data[index].Id == current;
        }
        else
            row.UnloadData();
        row.TargetGraphic.SetActive(index % 2 == 0);
    }
}
