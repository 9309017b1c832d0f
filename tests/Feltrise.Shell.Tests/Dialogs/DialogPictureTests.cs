using Feltrise.Api.Models;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Dialogs;

namespace Feltrise.Shell.Tests.Dialogs;

/// <summary>Every dialog in both window shapes: its texts fit, nothing leaves the window, and the picture is drawn.</summary>
public sealed class DialogPictureTests
{
    public static TheoryData<string, int, int> Cases()
    {
        var cases = new TheoryData<string, int, int>();
        foreach (var name in Shows.Keys)
        {
            cases.Add(name, 1280, 720);
            cases.Add(name, 540, 960);
        }
        return cases;
    }

    private static readonly Dictionary<string, Func<Task>> Shows = new()
    {
        ["retry"] = () => ShellRecords.NetError.PresentAsync(() => { }),
        ["message"] = () => ShellRecords.Message.PresentAsync("Your withdrawal request has been sent. It may take up to three working days to reach your account.", () => { }),
        ["code"] = () => ShellRecords.CodeDialog.PresentAsync(_ => { }),
        ["advert"] = () => ShellRecords.Ads.PresentAsync(new AdsModel { Image = "", Link = "https://example.test/offer" }),
        ["help"] = () => ShellRecords.Help.PresentAsync(),
        ["busy"] = () => ShellRecords.Loading.PresentAsync(),
        ["question"] = () => Dialog2View.Record("Question", DialogTerms.Confirm).PresentAsync(() => { }, () => { }),
        ["choice"] = () => Dialog3View.Record("Choice", DialogTerms.Confirm with { Options = ["Common/Label/Yes", "Common/Label/No", "Common/Label/Retry"] })
            .PresentAsync(() => { }, () => { }, () => { }),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_dialog_fits_the_window(string name, int width, int height)
    {
        using var world = new ShellWorld(width, height);
        SceneManager.ActiveScene.Add(new Backdrop().Stretch());
        var shown = Shows[name]();
        world.Loop.Run(1);
        Assert.True(shown.IsCompletedSuccessfully);

        Assert.Empty(Pictures.Misfits());
        var shape = width > height ? "landscape" : "portrait";
        Pictures.Save($"{name}.{shape}");
    }
}
