/*
 * Checks when a model raises PropertyChanged and how the notices of a nested record pass through
 * its holder. A small probe model has one property for each kind of value, with setters that go
 * through SetField, or SetRelayed for a nested record. The tests bring the probe into a first
 * state, subscribe, and then count or list what a second step raises.
 */
using Feltrise.Api.Models;

namespace Feltrise.Api.Tests.Models;

public class ChangeNoticeTests
{
    public sealed class Probe : BaseModel
    {
        private double number;
        private string? text;
        private int? optional;
        private DateTime instant;
        /// <summary>
        /// The only field set through SetRelayed, which also makes the holder pass on the notices
        /// of the record it holds.
        /// </summary>
        private ICurrency? fee;
        private List<int>? list;

        public double Number { get => number; set => SetField(ref number, value); }
        public string? Text { get => text; set => SetField(ref text, value); }
        public int? Optional { get => optional; set => SetField(ref optional, value); }
        public DateTime Instant { get => instant; set => SetField(ref instant, value); }
        public ICurrency? Fee { get => fee; set => SetRelayed(ref fee, value); }
        public List<int>? List { get => list; set => SetField(ref list, value); }
    }

    private static readonly DateTime Noon = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// Used for both assignments of one case, because lists count as equal only when they are the
    /// same object.
    /// </summary>
    private static readonly List<int> SameList = [1];

    /// <summary>
    /// Each case gives a first assignment, a second one and whether the second raises a notice. NaN
    /// over NaN raises none, although the == operator calls them different. The two Noon values are
    /// equal because DateTime equality compares ticks and ignores the kind.
    /// </summary>
    public static TheoryData<string, Action<Probe>, Action<Probe>, bool> Changes => new()
    {
        { "NaN over NaN", p => p.Number = double.NaN, p => p.Number = double.NaN, false },
        { "-0 over 0", p => p.Number = 0.0, p => p.Number = -0.0, false },
        { "1.5 over 1", p => p.Number = 1, p => p.Number = 1.5, true },
        { "abc over ABC", p => p.Text = "ABC", p => p.Text = "abc", true },
        { "same text", p => p.Text = "abc", p => p.Text = "abc", false },
        { "null over null text", p => p.Text = null, p => p.Text = null, false },
        { "0 over empty optional", p => p.Optional = null, p => p.Optional = 0, true },
        { "same ticks, other kind", p => p.Instant = Noon, p => p.Instant = DateTime.SpecifyKind(Noon, DateTimeKind.Local), false },
        { "equal list, other object", p => p.List = [1], p => p.List = [1], true },
        { "the same list", p => p.List = SameList, p => p.List = SameList, false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_notice_is_raised_only_on_a_real_change(string _, Action<Probe> first, Action<Probe> second, bool notifies)
    {
        var probe = new Probe();
        // Runs before the subscription, so its own notice is not counted.
        first(probe);
        var seen = new List<string>();
        probe.PropertyChanged += (_, e) => seen.Add(e.PropertyName);
        second(probe);
        Assert.Equal(notifies ? 1 : 0, seen.Count);
    }

    [Fact]
    public void A_handler_reads_the_new_value()
    {
        var probe = new Probe();
        double seen = 0;
        probe.PropertyChanged += (_, _) => seen = probe.Number;
        probe.Number = 4;
        Assert.Equal(4, seen);
    }

    [Fact]
    public void A_nested_record_passes_its_notices_on_until_the_holder_is_destroyed()
    {
        var probe = new Probe();
        var fee = new CurrencyModel();
        probe.Fee = fee;
        var seen = new List<(object Sender, string Name)>();
        probe.PropertyChanged += (sender, e) => seen.Add((sender, e.PropertyName));

        fee.Amount = 5;
        // Has the same amount as the old fee, to show that another object is a change even when
        // its contents are equal.
        var replacement = new CurrencyModel { Amount = 5 };
        probe.Fee = replacement;
        fee.Amount = 6;
        probe.Destroy();
        replacement.Amount = 7;

        // The notice from within keeps the fee as its sender. Setting 6 on the replaced fee and 7
        // after Destroy add nothing, so the holder has let go of both.
        Assert.Equal([(fee, "Amount"), (probe, "Fee")], seen);
    }
}
