namespace StuntDrive.Platform.Analytics;

/// <summary>The analytics service's predefined event and parameter names.</summary>
public static class PulsarNames
{
    public const string EventLevelEnd = "level_end";
    public const string EventLevelUp = "level_up";
    public const string EventSelectPromotion = "select_promotion";
    public const string EventAdImpression = "ad_impression";
    public const string EventScreenView = "screen_view";

    public const string ParameterLevelName = "level_name";
    public const string ParameterItemName = "item_name";
    public const string ParameterScreenName = "screen_name";
}
