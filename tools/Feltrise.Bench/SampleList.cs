/*
 * Builds a list of as many rows as asked for, with contents that depend only on the row's index,
 * so every run shows the same data. Create hands the list two callbacks: Row makes a cell with
 * empty labels, and BindRow fills it for an index. The two are tied by the order in which Row adds
 * its children.
 */
using System.Globalization;
using System.Numerics;
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using SkiaSharp;

namespace Feltrise.Bench;

/// <summary>A list of card rows of the kind the screens show: a badge, a name and an amount that change with the row.</summary>
public static class SampleList
{
    private static readonly SKColor Surface = new(0x15, 0x21, 0x30);
    private static readonly SKColor Raised = new(0x1E, 0x2F, 0x43);
    private static readonly SKColor Line = new(0x2B, 0x40, 0x59);
    private static readonly SKColor Text = new(0xF2, 0xF6, 0xFA);
    private static readonly SKColor Accent = new(0x22, 0xC5, 0x8B);
    private static readonly SKColor Tokens = new(0xF5, 0xB9, 0x41);

    public static RecyclingList Create(int rows)
    {
        var list = new RecyclingList
        {
            RowExtent = 56,
            Spacing = 8,
            Padding = new Padding(16, 12),
            CreateCell = _ => Row(),
            Bind = BindRow,
        };
        list.Stretch();
        list.Count = rows;
        return list;
    }

    private static Panel Row()
    {
        var row = new Panel("Row") { Fill = Raised, Border = Line, BorderWidth = 1, CornerRadius = 12 };
        // The corner radius is half the side, which makes the badge a circle.
        row.Add(new Panel("Badge") { Size = new Vector2(32, 32), CornerRadius = 16 }.Pin(0, 0.5f, new Vector2(12, 0)));
        row.Add(new Label("", new TextStyle(16, FontWeight.Medium, Text)) { Size = new Vector2(240, 24), Alignment = Alignment.MiddleLeft }
            .Pin(0, 0.5f, new Vector2(56, 0)));
        row.Add(new Label("", new TextStyle(16, FontWeight.SemiBold, Tokens)) { Size = new Vector2(140, 24), Alignment = Alignment.MiddleRight }
            .Pin(1, 0.5f, new Vector2(-16, 0)));
        return row;
    }

    /// <summary>
    /// Sets everything that varies on each call, so a cell bound again to another index keeps
    /// nothing of the old one. Index 3 gives the Surface fill, a Tokens badge, "Player 4" and 3 *
    /// 37 * 1.25 = "138.75".
    /// </summary>
    private static void BindRow(Element cell, int index)
    {
        var row = (Panel)cell;
        row.Fill = index % 2 == 0 ? Raised : Surface;
        ((Panel)row.Children[0]).Fill = index % 3 == 0 ? Tokens : Accent;
        ((Label)row.Children[1]).Text = $"Player {index + 1}";
        ((Label)row.Children[2]).Text = (index * 37 % 5000 * 1.25).ToString("N2", CultureInfo.InvariantCulture);
    }
}
