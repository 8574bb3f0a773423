using DrivingExam.Game.Shared;

namespace DrivingExam.Game.Menus;

public partial class DemoManager
{
    /// <summary>The slots whose cars the channel's videos show; the showroom's channel button opens it only there.</summary>
    public static readonly int[] ChannelSlots =
    [
        CarNumber.LamborAven, CarNumber.Ferrari, CarNumber.LaFerrari, CarNumber.Motorbike, CarNumber.VenenoRs, CarNumber.G70, CarNumber.Bolide,
    ];

    /// <summary>The showroom's channel button: the click, and the channel page when the shown car has videos there.</summary>
    public void TellumGo()
    {
        LangData = World.Prefs.GetInt(PrefKeys.Language);
        ButtonSound?.Play();
        if (ChannelSlots.Contains(index))
        {
            OpenChannelPage();
        }
    }

    /// <summary>The main menu's channel button: the channel page on any slot.</summary>
    public void TellumGoMain()
    {
        ButtonSound?.Play();
        LangData = World.Prefs.GetInt(PrefKeys.Language);
        OpenChannelPage();
    }

    /// <summary>The store page of the makers' other app.</summary>
    public void NewGameGo() => World.Application.OpenUrl(World.ServiceSettings.Links.StorePageUrl);

    /// <summary>The Korean page for Korean, the English one for English, the third for every other language.</summary>
    private void OpenChannelPage()
    {
        var page = LangData switch
        {
            LanguageTable.Korean => 0,
            LanguageTable.English => 1,
            _ => 2,
        };
        var pages = World.ServiceSettings.Links.ChannelPageUrls;
        if (page >= pages.Count)
        {
            World.Log.Warning($"No channel page {page + 1} in the settings' links; the channel button opens nothing");
            return;
        }

        World.Application.OpenUrl(pages[page]);
    }
}
