/*
 * Pins down the account validators: text patterns, birth dates, withdrawal amounts, repeated
 * inputs, and how groups and forms join the states of others. A test usually calls Evaluate and
 * then reads State, where none covers empty input as well as amounts that can be read but lie
 * outside the limits. The withdrawal tests lean on shared state, namely the interface language,
 * the user in the session and the message record. WithdrawalValidator sets the first two and hands
 * the third to the validator, and the tests open an AccountWorld before calling it.
 */
using Feltrise.Api.Configs;
using Feltrise.Api.Models;
using Feltrise.Engine.Localisation;
using Feltrise.Screens.Account.Fields.Validators;
using Feltrise.Screens.Account.Pickers;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Dialogs;
using Quillon.Utilities;

namespace Feltrise.Screens.Tests.Account;

/// <summary>The rules of the validators, case by case, and how groups and forms combine them.</summary>
public sealed class ValidatorRuleTests
{
    /// <summary>
    /// The rows sit on the edges of the patterns. A nickname of 12 characters passes and one of 13
    /// fails; an InsCode may have 1 to 20 characters. Accented letters are fine in an email but not
    /// in a nickname, and an upper-case ending such as .COM is refused. Empty text gives none
    /// rather than invalid, so an untouched field is not shown as wrong.
    /// </summary>
    [Theory]
    [InlineData("Email", "ana.perez@example.com", FieldState.valid)]
    [InlineData("Email", "ana.perez@example.COM", FieldState.invalid)]
    [InlineData("Email", "josé.núñez@example.es", FieldState.valid)]
    [InlineData("Email", "ana@example", FieldState.invalid)]
    [InlineData("Email", "", FieldState.none)]
    [InlineData("Nickname", "ab12", FieldState.invalid)]
    [InlineData("Nickname", "abc123", FieldState.valid)]
    [InlineData("Nickname", "abcdef123456", FieldState.valid)]
    [InlineData("Nickname", "abcdef1234567", FieldState.invalid)]
    [InlineData("Nickname", "abc_123", FieldState.invalid)]
    [InlineData("Nickname", "abc 123", FieldState.invalid)]
    [InlineData("Nickname", "josé123", FieldState.invalid)]
    [InlineData("InsCode", "A", FieldState.valid)]
    [InlineData("InsCode", "ABCDEFGHIJ0123456789", FieldState.valid)]
    [InlineData("InsCode", "ABCDEFGHIJ01234567890", FieldState.invalid)]
    [InlineData("InsCode", "AB-12", FieldState.invalid)]
    [InlineData("None", "anything at all", FieldState.valid)]
    public void A_text_is_judged_by_its_named_pattern(string pattern, string text, FieldState expected)
    {
        var validator = new InputFieldValidator().Use(pattern);
        validator.Evaluate(text);
        Assert.Equal(expected, validator.State);
    }

    /// <summary>
    /// The age is the difference of the years alone. On 1 March 2024 someone born on 28 December
    /// 2006 counts as 2024 - 2006 = 18 and passes, months before the birthday, while 2007 gives 17
    /// and fails. With the server year still 1 the difference is negative, so the date is refused.
    /// </summary>
    [Theory]
    [InlineData(2024, 2006, 12, FieldState.valid)]
    [InlineData(2024, 2006, 1, FieldState.valid)]
    [InlineData(2024, 2007, 1, FieldState.invalid)]
    [InlineData(1, 1990, 6, FieldState.invalid)] // no server date yet
    public void A_birth_date_counts_calendar_years_to_the_server_year(int serverYear, int year, int month, FieldState expected)
    {
        using var world = new AccountWorld();
        // The date to count from is static on the date picker, so it has to be set before
        // Evaluate; the clock of the machine plays no part in the expected results.
        DatePickerView.ServerTimestamp = new DateTime(serverYear, 3, 1);
        var validator = new DateFieldValidator { DefaultMinAge = 18 };
        validator.Evaluate(new DateTime(year, month, 28));
        Assert.Equal(expected, validator.State);
    }

    /// <summary>
    /// In Spanish the comma is the decimal sign and the dot groups thousands, so 1.000 is a
    /// thousand and exceeds the maximum of 50. Both limits are inclusive. A readable amount outside
    /// them gives none and a message, whereas unreadable text, NaN and infinities give invalid and
    /// no message.
    /// </summary>
    [Theory]
    [InlineData("9,5", FieldState.none, "La cantidad no llega a la retirada mínima. $10")]
    [InlineData("-5", FieldState.none, "La cantidad no llega a la retirada mínima. $10")]
    [InlineData("10", FieldState.valid, null)]
    [InlineData("50,00", FieldState.valid, null)]
    [InlineData("50,01", FieldState.none, "No tienes saldo suficiente.")]
    [InlineData("1.000", FieldState.none, "No tienes saldo suficiente.")]
    [InlineData("diez", FieldState.invalid, null)]
    [InlineData("NaN", FieldState.invalid, null)]
    [InlineData("∞", FieldState.invalid, null)]
    [InlineData("-∞", FieldState.invalid, null)]
    [InlineData("Infinity", FieldState.invalid, null)]
    [InlineData("", FieldState.none, null)]
    public void A_withdrawal_amount_is_read_in_the_interface_culture_and_held_to_the_limits(string typed, FieldState expected, string? told)
    {
        using var world = new AccountWorld();
        var validator = WithdrawalValidator("es");

        validator.Evaluate(typed);
        // Gives a message time to come up. The rows that expect none need this as well, or a
        // message arriving late would go unnoticed.
        world.Loop.Run(0.3);

        Assert.Equal(expected, validator.State);
        Assert.Equal(told, ShellRecords.Message.IsPresented ? ((MessageView)ShellRecords.Message.View!).Text : null);
    }

    [Fact]
    public void Amounts_too_large_for_a_number_are_refused_rather_read_as_infinite()
    {
        using var world = new AccountWorld(language: "es");
        Assert.True(AmountText.TryParse("1.234,5", out var amount));
        Assert.Equal(1234.5, amount);
        // Four hundred nines lie far beyond the largest double, about 1.8E308, which .NET parses
        // as infinity without an error. TryParse therefore has to turn the result down itself.
        Assert.False(AmountText.TryParse(new string('9', 400), out _));
    }

    /// <summary>A separator before fewer (or more) than three digits is no thousands separator: the amount is refused, never read ten times larger.</summary>
    [Theory]
    [InlineData("en", "10,5", null)]
    [InlineData("en", "1,50", null)]
    [InlineData("en", "1,5000", null)]
    [InlineData("en", "1,000", 1000.0)]
    [InlineData("en", "1,234,567.25", 1234567.25)]
    [InlineData("en", "10.5", 10.5)]
    [InlineData("en", "1,000-", -1000.0)]
    [InlineData("es", "10.5", null)]
    [InlineData("es", "10,5", 10.5)]
    [InlineData("es", "2.500", 2500.0)]
    [InlineData("fr", "10,5", 10.5)]
    public void A_thousands_separator_counts_only_before_three_digits(string language, string typed, double? expected)
    {
        // The language comes from the world here. In English 10,5 has one digit after the
        // separator and is refused instead of becoming 105, while 1,234,567.25 has full groups and
        // passes. A trailing minus is accepted: 1,000- is -1000.
        using var world = new AccountWorld(language: language);
        var read = AmountText.TryParse(typed, out var amount);
        // A refused text compares as null, so whatever amount a failed TryParse leaves behind has
        // no influence.
        Assert.Equal(expected, read ? amount : null);
    }

    [Fact]
    public void A_withdrawal_is_not_judged_without_a_signed_in_player()
    {
        using var world = new AccountWorld();
        // Built by hand because the helper would put a user into the session. The 20 lies within
        // the helper's limits of 10 and 50, so the missing player is what keeps the state at none.
        var validator = new WithdrawalFieldValidator { MessageView = ShellRecords.Message };
        validator.Evaluate("20");
        Assert.Equal(FieldState.none, validator.State);
    }

    /// <summary>
    /// 12.5 becomes 13, so halves go away from zero; .NET's default rounding to even would give 12.
    /// -0.4 must read 0 without a minus sign, and being below the minimum of 10 it ends as none.
    /// </summary>
    [Theory]
    [InlineData("12.6", "13", FieldState.valid)]
    [InlineData("12.5", "13", FieldState.valid)]
    [InlineData("-0.4", "0", FieldState.none)]
    [InlineData("ten", "ten", FieldState.none)] // left as typed and not judged
    [InlineData("NaN", "NaN", FieldState.none)]
    [InlineData("10,5", "10,5", FieldState.none)] // not 105
    public void Fixing_an_amount_rounds_it_quietly_then_judges_it(string typed, string shown, FieldState expected)
    {
        using var world = new AccountWorld();
        var validator = WithdrawalValidator("en");
        var field = new Engine.Ui.Widgets.TextInput { Text = typed };
        var notices = 0;
        // Counts change notices from the field after its first text is set. The fix rewrites the
        // text without raising one, since listeners could not tell it from typing.
        field.Changed += _ => notices++;

        validator.FixAmount(field);

        Assert.Equal(shown, field.Text);
        Assert.Equal(expected, validator.State);
        Assert.Equal(0, notices);
    }

    [Fact]
    public void A_repeat_waits_for_the_first_input_and_then_compares_exactly()
    {
        var password = new Engine.Ui.Widgets.TextInput();
        var repeat = new Engine.Ui.Widgets.TextInput { Text = "secret" };
        var validator = new RepeatValueValidator { Field = password };

        // With the first input still empty there is nothing to compare against, so the repeat is
        // not yet called wrong. Afterwards Secret against secret shows that case counts.
        validator.Evaluate(repeat);
        Assert.Equal(FieldState.none, validator.State);
        password.Text = "Secret";
        validator.Evaluate(repeat);
        Assert.Equal(FieldState.invalid, validator.State);
        password.Text = "secret";
        validator.Evaluate(repeat);
        Assert.Equal(FieldState.valid, validator.State);
    }

    /// <summary>
    /// The two rules part on empty and undecided input. With no handlers a group is invalid, as
    /// nothing in it is valid, but a form is valid, as nothing in it fails. Valid with none
    /// satisfies a group and not a form.
    /// </summary>
    [Theory]
    [InlineData(new FieldState[0], FieldState.invalid, true)]
    [InlineData(new[] { FieldState.valid, FieldState.none }, FieldState.valid, false)]
    [InlineData(new[] { FieldState.valid, FieldState.invalid }, FieldState.invalid, false)]
    [InlineData(new[] { FieldState.none }, FieldState.invalid, false)]
    [InlineData(new[] { FieldState.valid, FieldState.valid }, FieldState.valid, true)]
    public void Groups_want_one_valid_and_no_invalid_and_forms_want_all_valid(FieldState[] states, FieldState group, bool form)
    {
        // The toggles merely carry the given states, and both validators share them. The group has
        // to be evaluated before its State is read; the form's IsValid is read directly.
        var handlers = states.Select(state => (IFieldStateHandler)new ToggleValidator { State = state }).ToList();
        var groupValidator = new GroupValidator();
        groupValidator.Handlers.AddRange(handlers);
        var formValidator = new FormValidator();
        formValidator.Handlers.AddRange(handlers);

        groupValidator.Evaluate();

        Assert.Equal(group, groupValidator.State);
        Assert.Equal(form, formValidator.IsValid);
    }

    [Fact]
    public void Writing_a_state_notifies_once_and_paints_the_graphic_with_the_reason_only_when_invalid()
    {
        var graphic = new RecordingGraphic();
        var validator = new CountryFieldValidator { Graphic = graphic, Reason = "Choose one." };
        var notices = 0;
        validator.OnStateChanged += () => notices++;

        // The repeated null leaves the state at invalid and so causes no second notice or repaint.
        // The country then makes it valid, which gives two notices in all and clears the reason to
        // an empty text.
        validator.Evaluate(null);
        validator.Evaluate(null);
        validator.Evaluate(AccountWorld.Country(724, "España", "Spain", "Espagne"));

        Assert.Equal(2, notices);
        Assert.Equal([(validator.InvalidColor, "Choose one."), (validator.ValidColor, "")], graphic.Shown);
    }

    /// <summary>
    /// Replaces the user in the shared session with one whose policy allows 10 to 50, the numbers
    /// behind the expected states and the $10 in the message. The message record is passed in so
    /// that refusals can be read back.
    /// </summary>
    private static WithdrawalFieldValidator WithdrawalValidator(string language)
    {
        Texts.SetLanguage(language);
        Session.Instance[Constants.Keywords.User] = new UserModel { Policy = new PolicyModel { Min = 10, Max = 50 } };
        return new WithdrawalFieldValidator { MessageView = ShellRecords.Message };
    }

    /// <summary>
    /// Keeps the paints in order, so that a missing, repeated or swapped one makes the comparison
    /// fail.
    /// </summary>
    private sealed class RecordingGraphic : IFieldGraphic
    {
        public List<(SkiaSharp.SKColor, string)> Shown { get; } = [];

        public void Show(SkiaSharp.SKColor color, string reason) => Shown.Add((color, reason));
    }
}
