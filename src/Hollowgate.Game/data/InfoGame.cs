using Hollowgate.Engine.Graphics;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.data;

/// <summary>The game's name, links, contact addresses and advertising identifiers for one platform.</summary>
public class InfoGame
{
    public PLATFORM ePlatform;
    public string NAME_GAME = "";
    public string strLinkMoreGame = "";
    public string strLinkLike = "";
    public string strFacebook = "";
    public Sprite? sprLogoPNG;
    public string strEmailReport = "";
    public string strEmailUser = "";
    public string strWebsite = "";

    // Advertising identifiers, in the order the advert services read them.
    public string strAdsPublisherId = "";
    public string strAdsBannerId = "";
    public string strAdsInterstitialId = "";
    public string strAdsRewardedVideoId = "";
    public string strAdsTestDeviceId = "";
    public string strVideoGameIdAndroid = "";
    public string strVideoGameIdIos = "";

    public PLATFORM ePLATFORM => ePlatform;
}
