/*
 * Fills in the championship form and checks which records reach the caller on each submit. The
 * constructor gives the dialog record its landscape and portrait templates and sets the server
 * time of the date picker, both before Open presents the dialog with sent.Add as receiver. The
 * test then finds the inputs and fields in the scene of the view and sets them directly, without
 * opening a picker.
 */
using Feltrise.Api.Configs;
using Feltrise.Api.Models;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Account.Championship;
using Feltrise.Screens.Account.Fields;
using Feltrise.Screens.Account.Pickers;
using Feltrise.Shell;
using Feltrise.Shell.Controllers;
using Quillon.Utilities;

namespace Feltrise.Screens.Tests.Account;

/// <summary>The championship form hands on what it holds at each send, and nothing without a country.</summary>
public sealed class InsDialogTests : IDisposable
{
    private readonly AccountWorld world = new();
    private readonly InsDialogViewController record = new() { Name = "InsDialog" };
    private readonly List<IInscription> sent = [];

    public InsDialogTests()
    {
        record.LandscapeViewTemplate = InsDialogView.Template(Orientation.Landscape, record);
        record.PortraitViewTemplate = InsDialogView.Template(Orientation.Portrait, record);
        DatePickerView.ServerTimestamp = AccountWorld.ServerDate;
    }

    public void Dispose()
    {
        // The session is shared by the whole process, so the user set in the test is removed
        // again.
        Session.Instance[Constants.Keywords.User] = null;
        world.Dispose();
    }

    [Fact]
    public void Each_send_hands_on_a_new_record_of_the_fields_as_they_are_then_and_none_without_a_country()
    {
        // A user without details leaves the three inputs empty, so what is sent later comes from
        // the test alone.
        Session.Instance[Constants.Keywords.User] = new UserModel();
        var form = Open();
        var (name, surname, nic) = Inputs(form);
        Assert.Equal(("", "", ""), (name.Text, surname.Text, nic.Text));

        (name.Text, surname.Text, nic.Text) = ("Ana", "Pérez", "12345678Z");
        Field<DateField>(form).SetDate(new DateTime(1990, 4, 2, 0, 0, 0, DateTimeKind.Utc));
        // Everything but the country is filled in, so the country alone decides whether the form
        // can send.
        Assert.False(form.CanSend);
        form.Submit();
        Assert.Empty(sent);

        Field<CountryField>(form).SetCountry(AccountWorld.Countries()[0]);
        Assert.True(form.CanSend);
        form.Submit();
        name.Text = "Anna";
        form.Submit();

        Assert.Equal(2, sent.Count);
        // The name changes between the sends; a shared record would show Anna twice.
        Assert.NotSame(sent[0], sent[1]);
        Assert.Equal(["Ana", "Anna"], sent.Select(record => record.Name));
        // DateTime equality compares ticks and ignores the kind, so the UTC date set above equals
        // this one without a kind.
        Assert.All(sent, record => Assert.Equal(("Pérez", "12345678Z", 724, new DateTime(1990, 4, 2)), (record.Surname, record.NIC, record.Country, record.Birthdate)));
        // The form stays until its caller closes it.
        Assert.True(record.IsPresented);
    }

    private InsDialogView Open()
    {
        record.Present(sent.Add);
        world.Settle();
        return (InsDialogView)record.View!;
    }

    private static (TextInput Name, TextInput Surname, TextInput Nic) Inputs(InsDialogView form)
    {
        // The inputs are told apart only by their order in the scene: name, surname, then NIC.
        // Moving them in the template breaks this.
        var inputs = form.SceneObject.SelfAndDescendants().OfType<TextInput>().ToList();
        return (inputs[0], inputs[1], inputs[2]);
    }

    /// <summary>
    /// Single throws when the form holds no field of the type or more than one.
    /// </summary>
    private static T Field<T>(InsDialogView form) => form.SceneObject.SelfAndDescendants().OfType<T>().Single();
}
