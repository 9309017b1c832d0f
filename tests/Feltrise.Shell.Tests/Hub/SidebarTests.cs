/*
 * Checks the side menu's account entries and its sign-out. The account screens take the user from
 * the session at the moment they are opened, and a missing user brings up the message dialog
 * instead. Signing out clears the open screens and the signed-in account, then presents
 * App.LaunchScreen.
 */
using Feltrise.Api.Configs;
using Feltrise.Api.Models;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Dialogs;
using Feltrise.Shell.Hub;
using Quillon.Utilities;

namespace Feltrise.Shell.Tests.Hub;

public sealed class SidebarTests : IDisposable
{
    private readonly ShellWorld world = new();
    /// <summary>
    /// Profile and withdrawal are argument screens, so a test can read back the user each was
    /// opened with.
    /// </summary>
    private readonly SidebarRecords menu = new()
    {
        Profile = new UserViewController { Name = "profile", LandscapeViewTemplate = ArgumentScreen<IUser>.Template("profile") },
        Withdrawal = new UserViewController { Name = "withdrawal", LandscapeViewTemplate = ArgumentScreen<IUser>.Template("withdrawal") },
    };

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Waits for the menu to be fully presented, since its view is needed for the cast.
    /// </summary>
    private SidebarView Open()
    {
        world.Loop.Await(menu.Sidebar.PresentAsync());
        return (SidebarView)menu.Sidebar.View!;
    }

    [Fact]
    public void The_account_screens_open_with_the_signed_in_user_and_without_one_the_menu_says_so()
    {
        var sidebar = Open();
        sidebar.OpenWithdrawal();
        Assert.Equal(ScriptLocalizations.Error.Failure + "\nUser not found in session", ((MessageView)ShellRecords.Message.View!).Text);
        Assert.False(menu.Withdrawal.IsPresented);
        ((MessageView)ShellRecords.Message.View!).Submit();

        var user = new UserModel();
        // The menu is already open here, which shows that it reads the session on each request and
        // not once at opening.
        Session.Instance[Constants.Keywords.User] = user;
        sidebar.OpenProfile();
        sidebar.OpenWithdrawal();

        Assert.Same(user, ((ArgumentScreen<IUser>)menu.Profile.View!).Argument);
        Assert.Same(user, ((ArgumentScreen<IUser>)menu.Withdrawal.View!).Argument);
    }

    [Fact]
    public void Signing_out_closes_every_screen_and_opens_the_launch_screen()
    {
        var launch = Probes.Screen("launch");
        // Sign-out presents whatever App.LaunchScreen holds, so it must be set first.
        App.LaunchScreen = launch;
        var other = Probes.Screen("rooms");
        other.Present();

        Open().SignOut();
        // Sign-out carries on after the call returns; half a second lets the screens close and the
        // launch screen open.
        world.Loop.Run(0.5);

        Assert.False(menu.Sidebar.IsPresented || other.IsPresented);
        Assert.True(launch.IsPresented);
        Assert.Null(world.Auth.CurrentUser);
    }
}
