/// <summary>Every localisation key of the system as a constant, named by the key with "." turned into "_".</summary>
public static class LocalisationKeys
{
    /// <summary>
    /// The constants run in ordinal key order, capitals before small letters, down to
    /// SubscriptionPopup_vipMembership; later entries break it. A new constant must also be added
    /// to All by hand, since nothing gathers the constants at run time. As constants, their values
    /// are copied into the assemblies that use them, so those must be rebuilt when a value changes.
    /// </summary>
    public const string Android_Okay = "Android.Okay";
    public const string Android_StoragePermissionTitle = "Android.StoragePermissionTitle";
    /// <summary>
    /// The parts after "Apple." are the platform's own Info.plist names, so their spelling has to
    /// stay exact, capitals included. The tracking text follows the same naming but sits under the
    /// IDFA prefix.
    /// </summary>
    public const string Apple_CFBundleDisplayName = "Apple.CFBundleDisplayName";
    public const string Apple_CFBundleName = "Apple.CFBundleName";
    public const string Apple_NSCalendarsUsageDescription = "Apple.NSCalendarsUsageDescription";
    public const string Apple_NSLocationAlwaysUsageDescription = "Apple.NSLocationAlwaysUsageDescription";
    public const string Apple_NSLocationWhenInUseUsageDescription = "Apple.NSLocationWhenInUseUsageDescription";
    public const string Apple_NSPhotoLibraryUsageDescription = "Apple.NSPhotoLibraryUsageDescription";
    /// <summary>
    /// Spelt with a capital O here, whereas the NewItemUnlock key is "Missout"; the two are
    /// separate entries.
    /// </summary>
    public const string Cosmetic_MissOut = "Cosmetic.MissOut";
    public const string CrossPromotion_PlayNow = "CrossPromotion.PlayNow";
    /// <summary>
    /// Body, recipient and subject come as a set of three. SettingsScreen has a set with the same
    /// endings under its own prefix, so a change to one set does not reach the other.
    /// </summary>
    public const string Feedback_EmailBody = "Feedback.EmailBody";
    public const string Feedback_EmailRecipient = "Feedback.EmailRecipient";
    public const string Feedback_EmailSubject = "Feedback.EmailSubject";
    /// <summary>
    /// The prefix is "ForceUpgrade" alone, while the sorting layer in SortingLayerAttribute is
    /// named "ForceUpgradePopup"; one can't be derived from the other by copying.
    /// </summary>
    public const string ForceUpgrade_Body = "ForceUpgrade.Body";
    public const string ForceUpgrade_Button = "ForceUpgrade.Button";
    public const string ForceUpgrade_Title = "ForceUpgrade.Title";
    /// <summary>
    /// Five GDPR keys have a variant ending in "Alt" directly after them: AndroidRevokeConsent,
    /// Body, IAgree, IosRevokeConsent and Title. The others, such as Footer and Link, have none, so
    /// adding "Alt" to a key at random can give one that is not listed.
    /// </summary>
    public const string GDPR_AndroidRevokeConsent = "GDPR.AndroidRevokeConsent";
    public const string GDPR_AndroidRevokeConsentAlt = "GDPR.AndroidRevokeConsentAlt";
    public const string GDPR_Body = "GDPR.Body";
    public const string GDPR_BodyAlt = "GDPR.BodyAlt";
    public const string GDPR_Footer = "GDPR.Footer";
    public const string GDPR_IAgree = "GDPR.IAgree";
    public const string GDPR_IAgreeAlt = "GDPR.IAgreeAlt";
    /// <summary>
    /// Here the platform comes first and is written "Ios"; the subscription small print puts it
    /// last and writes "IOS". Code that builds keys from a platform name has to allow for both.
    /// </summary>
    public const string GDPR_IosRevokeConsent = "GDPR.IosRevokeConsent";
    public const string GDPR_IosRevokeConsentAlt = "GDPR.IosRevokeConsentAlt";
    public const string GDPR_LearnMoreTickBox = "GDPR.LearnMoreTickBox";
    public const string GDPR_Link = "GDPR.Link";
    public const string GDPR_NoThanks = "GDPR.NoThanks";
    /// <summary>
    /// Written "OK" here, while the Android, GameScreen, PopUpForceConnection and PopupNoConnection
    /// keys use "Okay".
    /// </summary>
    public const string GDPR_OK = "GDPR.OK";
    /// <summary>
    /// The one-tap texts are split over two prefixes. These have the dot before "OneTap", as in
    /// "GDPR.OneTapTitle"; the later group has it after, as in "GDPROneTap.SupportButton". A search
    /// by the prefix "GDPR." therefore finds this group and misses the other.
    /// </summary>
    public const string GDPR_OneTapConfirm = "GDPR.OneTapConfirm";
    public const string GDPR_OneTapDesc = "GDPR.OneTapDesc";
    public const string GDPR_OneTapGDPRToggleDesc = "GDPR.OneTapGDPRToggleDesc";
    public const string GDPR_OneTapLearnMore = "GDPR.OneTapLearnMore";
    public const string GDPR_OneTapLearnMoreTitle = "GDPR.OneTapLearnMoreTitle";
    public const string GDPR_OneTapLetsGoButton = "GDPR.OneTapLetsGoButton";
    /// <summary>
    /// The numbers go 1, 2, 4, 5 with no 3, so a loop that counts from 1 to 5 would ask for a key
    /// that is not in this list.
    /// </summary>
    public const string GDPR_OneTapListItem1 = "GDPR.OneTapListItem1";
    public const string GDPR_OneTapListItem2 = "GDPR.OneTapListItem2";
    public const string GDPR_OneTapListItem4 = "GDPR.OneTapListItem4";
    public const string GDPR_OneTapListItem5 = "GDPR.OneTapListItem5";
    /// <summary>
    /// The two body parts are separate keys numbered from 1, with no unnumbered "OneTapMainBody"
    /// beside them.
    /// </summary>
    public const string GDPR_OneTapMainBody1 = "GDPR.OneTapMainBody1";
    public const string GDPR_OneTapMainBody2 = "GDPR.OneTapMainBody2";
    public const string GDPR_OneTapNotAgreeDesc = "GDPR.OneTapNotAgreeDesc";
    public const string GDPR_OneTapPolicyToggleDesc = "GDPR.OneTapPolicyToggleDesc";
    public const string GDPR_OneTapTitle = "GDPR.OneTapTitle";
    public const string GDPR_PrivacyConfirm = "GDPR.PrivacyConfirm";
    public const string GDPR_PrivacyTickBox = "GDPR.PrivacyTickBox";
    public const string GDPR_SelectAcceptCheck = "GDPR.SelectAcceptCheck";
    public const string GDPR_Title = "GDPR.Title";
    public const string GDPR_TitleAlt = "GDPR.TitleAlt";
    /// <summary>
    /// This key and AreYouSureUnderstand have no stage number, unlike the ten stage keys between
    /// them.
    /// </summary>
    public const string GDPROneTap_AreYouSureFixSettingsButton = "GDPROneTap.AreYouSureFixSettingsButton";
    /// <summary>
    /// Stages 1 and 2 have the same five endings: ChangeAnyTime, Desc, ListItem1, ListItem2 and
    /// Title. Swapping the stage digit in one key thus gives its counterpart; a text added to one
    /// stage needs a twin to keep that true.
    /// </summary>
    public const string GDPROneTap_AreYouSureStage1ChangeAnyTime = "GDPROneTap.AreYouSureStage1ChangeAnyTime";
    public const string GDPROneTap_AreYouSureStage1Desc = "GDPROneTap.AreYouSureStage1Desc";
    public const string GDPROneTap_AreYouSureStage1ListItem1 = "GDPROneTap.AreYouSureStage1ListItem1";
    public const string GDPROneTap_AreYouSureStage1ListItem2 = "GDPROneTap.AreYouSureStage1ListItem2";
    public const string GDPROneTap_AreYouSureStage1Title = "GDPROneTap.AreYouSureStage1Title";
    public const string GDPROneTap_AreYouSureStage2ChangeAnyTime = "GDPROneTap.AreYouSureStage2ChangeAnyTime";
    public const string GDPROneTap_AreYouSureStage2Desc = "GDPROneTap.AreYouSureStage2Desc";
    public const string GDPROneTap_AreYouSureStage2ListItem1 = "GDPROneTap.AreYouSureStage2ListItem1";
    public const string GDPROneTap_AreYouSureStage2ListItem2 = "GDPROneTap.AreYouSureStage2ListItem2";
    public const string GDPROneTap_AreYouSureStage2Title = "GDPROneTap.AreYouSureStage2Title";
    public const string GDPROneTap_AreYouSureUnderstand = "GDPROneTap.AreYouSureUnderstand";
    /// <summary>
    /// The InfoSettings keys belong to the GDPROneTap prefix and are apart from PopUpSettings,
    /// Settings and SettingsScreen further down.
    /// </summary>
    public const string GDPROneTap_InfoSettingsBackButton = "GDPROneTap.InfoSettingsBackButton";
    public const string GDPROneTap_InfoSettingsPrivacyPolicy = "GDPROneTap.InfoSettingsPrivacyPolicy";
    public const string GDPROneTap_InfoSettingsSaveButton = "GDPROneTap.InfoSettingsSaveButton";
    public const string GDPROneTap_InfoSettingsTitle = "GDPROneTap.InfoSettingsTitle";
    public const string GDPROneTap_InfoSettingsToggle = "GDPROneTap.InfoSettingsToggle";
    public const string GDPROneTap_PrivacySettingsButton = "GDPROneTap.PrivacySettingsButton";
    public const string GDPROneTap_SupportButton = "GDPROneTap.SupportButton";
    /// <summary>
    /// A third prefix beside "GDPR." and "GDPROneTap."; the dot after the full word keeps the three
    /// groups distinct.
    /// </summary>
    public const string GDPRReminder_PrivacyButton = "GDPRReminder.PrivacyButton";
    public const string GDPRReminder_Title = "GDPRReminder.Title";
    /// <summary>
    /// Bad, Good, Great, Okay and Perfect stand in alphabetical order among the other screen texts,
    /// so their place in the list is no ranking and an index must not be used as a grade.
    /// </summary>
    public const string GameScreen_Bad = "GameScreen.Bad";
    public const string GameScreen_Buy = "GameScreen.Buy";
    public const string GameScreen_Finding = "GameScreen.Finding";
    public const string GameScreen_Good = "GameScreen.Good";
    public const string GameScreen_Great = "GameScreen.Great";
    public const string GameScreen_Hits = "GameScreen.Hits";
    public const string GameScreen_Next = "GameScreen.Next";
    public const string GameScreen_Okay = "GameScreen.Okay";
    public const string GameScreen_OpponentsTurn = "GameScreen.OpponentsTurn";
    public const string GameScreen_Perfect = "GameScreen.Perfect";
    public const string GameScreen_TapToSlice = "GameScreen.TapToSlice";
    public const string GameScreen_YourTurn = "GameScreen.YourTurn";
    /// <summary>
    /// "Gameplay" sorts after "GameScreen" because ordinal order puts the capital S before the
    /// small p.
    /// </summary>
    public const string Gameplay_Rival = "Gameplay.Rival";
    public const string Gameplay_You = "Gameplay.You";
    /// <summary>
    /// Generic_MoneyFormat shares this prefix but stands near the end of the list, so the Generic
    /// entries are not one unbroken run.
    /// </summary>
    public const string Generic_CollectButton = "Generic.CollectButton";
    public const string Generic_DoubleButton = "Generic.DoubleButton";
    public const string Generic_GameName = "Generic.GameName";
    public const string Generic_TripleButton = "Generic.TripleButton";
    /// <summary>
    /// ZVIDFAPopUp shows this text, the description, the "don't allow" label and the title. It asks
    /// for them by literal strings and not through these constants, so a key changed here has to be
    /// changed there too.
    /// </summary>
    public const string IDFA_Accept = "IDFA.Accept";
    public const string IDFA_Description = "IDFA.Description";
    /// <summary>
    /// One key for two labels: the popup puts it on both the real and the fake decline button, so
    /// they read the same.
    /// </summary>
    public const string IDFA_DontAllowButton = "IDFA.DontAllowButton";
    /// <summary>
    /// Not among the keys ZVIDFAPopUp sets; its ending is the platform's Info.plist name for the
    /// tracking permission text.
    /// </summary>
    public const string IDFA_NSUserTrackingUsageDescription = "IDFA.NSUserTrackingUsageDescription";
    public const string IDFA_Title = "IDFA.Title";
    /// <summary>
    /// The one key without a dot, so constant and key are spelt alike. Code that splits a key at
    /// the dot into group and name gets a single part here.
    /// </summary>
    public const string IDFAstrings = "IDFAstrings";
    /// <summary>
    /// AcceptDefeat and Defeat are separate entries, as are Rematch and Victory; the shared prefix
    /// is what ties them together.
    /// </summary>
    public const string LevelCompleteScreen_AcceptDefeat = "LevelCompleteScreen.AcceptDefeat";
    public const string LevelCompleteScreen_Defeat = "LevelCompleteScreen.Defeat";
    public const string LevelCompleteScreen_Earned = "LevelCompleteScreen.Earned";
    public const string LevelCompleteScreen_Rematch = "LevelCompleteScreen.Rematch";
    public const string LevelCompleteScreen_Victory = "LevelCompleteScreen.Victory";
    /// <summary>
    /// ZVLoadScreen asks for this key by its literal string when it starts, so the two spellings
    /// must be kept equal by hand.
    /// </summary>
    public const string LoadingScreen_Loading = "LoadingScreen.Loading";
    /// <summary>
    /// Materials such as Copper and Gold are mixed with tools such as Hammer and OilBath, because
    /// the sort goes by name alone. Nothing in the key tells the two kinds apart, and the position
    /// carries no order of value or unlocking.
    /// </summary>
    public const string NewItemUnlock_Claim = "NewItemUnlock.Claim";
    public const string NewItemUnlock_Copper = "NewItemUnlock.Copper";
    public const string NewItemUnlock_Diamond = "NewItemUnlock.Diamond";
    public const string NewItemUnlock_Emerald = "NewItemUnlock.Emerald";
    public const string NewItemUnlock_Gold = "NewItemUnlock.Gold";
    public const string NewItemUnlock_Hammer = "NewItemUnlock.Hammer";
    public const string NewItemUnlock_HandleCrafter = "NewItemUnlock.HandleCrafter";
    public const string NewItemUnlock_Iron = "NewItemUnlock.Iron";
    public const string NewItemUnlock_LoseIt = "NewItemUnlock.LoseIt";
    public const string NewItemUnlock_MetalGrinder = "NewItemUnlock.MetalGrinder";
    public const string NewItemUnlock_Missout = "NewItemUnlock.Missout";
    public const string NewItemUnlock_NewMaterial = "NewItemUnlock.NewMaterial";
    public const string NewItemUnlock_NewTool = "NewItemUnlock.NewTool";
    public const string NewItemUnlock_OilBath = "NewItemUnlock.OilBath";
    public const string NewItemUnlock_Reward = "NewItemUnlock.Reward";
    public const string NewItemUnlock_RotaryDrill = "NewItemUnlock.RotaryDrill";
    public const string NewItemUnlock_Ruby = "NewItemUnlock.Ruby";
    public const string NewItemUnlock_Silver = "NewItemUnlock.Silver";
    /// <summary>
    /// Spelling of the prefix varies: "PopUp" here and in PopUpSettings, "Popup" in the two groups
    /// after it and in SubscriptionPopup. Copy the constant instead of typing the key, as the
    /// strings differ in that letter.
    /// </summary>
    public const string PopUpForceConnection_Okay = "PopUpForceConnection.Okay";
    public const string PopUpForceConnection_Title = "PopUpForceConnection.Title";
    public const string PopUpSettings_PrivacyPolicy = "PopUpSettings.PrivacyPolicy";
    public const string PopUpSettings_Title = "PopUpSettings.Title";
    /// <summary>
    /// The sorting layer for a similar name is "PopUpClearInterstitial" with a capital U, so layer
    /// name and key prefix are not interchangeable.
    /// </summary>
    public const string PopupClearInterstitial_Title = "PopupClearInterstitial.Title";
    public const string PopupNoConnection_NoAdToShow = "PopupNoConnection.NoAdToShow";
    public const string PopupNoConnection_NoConnection = "PopupNoConnection.NoConnection";
    public const string PopupNoConnection_Okay = "PopupNoConnection.Okay";
    /// <summary>
    /// Bodies and titles are numbered 1 to 3, but the bodies are listed first: Title1 comes three
    /// places after Body1, not next to it. Match them by number and not by neighbouring position.
    /// </summary>
    public const string PushMessage_Body1 = "PushMessage.Body1";
    public const string PushMessage_Body2 = "PushMessage.Body2";
    public const string PushMessage_Body3 = "PushMessage.Body3";
    public const string PushMessage_Title1 = "PushMessage.Title1";
    public const string PushMessage_Title2 = "PushMessage.Title2";
    public const string PushMessage_Title3 = "PushMessage.Title3";
    /// <summary>
    /// Two more RatingWidget keys, Thanks and Dismiss, close the list, so this run is not the full
    /// group.
    /// </summary>
    public const string RatingWidget_Feedback = "RatingWidget.Feedback";
    /// <summary>
    /// HighNoPrize and HighPrize split the high case in two, while Low has a single key.
    /// </summary>
    public const string RatingWidget_HighNoPrize = "RatingWidget.HighNoPrize";
    public const string RatingWidget_HighPrize = "RatingWidget.HighPrize";
    public const string RatingWidget_Low = "RatingWidget.Low";
    public const string RatingWidget_PleaseRate = "RatingWidget.PleaseRate";
    public const string RatingWidget_Rate = "RatingWidget.Rate";
    public const string RatingWidget_Title = "RatingWidget.Title";
    /// <summary>
    /// "Settings", "SettingsScreen" and "PopUpSettings" are three separate prefixes; a lookup of
    /// "Settings." matches this key alone.
    /// </summary>
    public const string Settings_RestorePurchases = "Settings.RestorePurchases";
    /// <summary>
    /// Has the same three endings as the Feedback set, under another prefix.
    /// </summary>
    public const string SettingsScreen_EmailBody = "SettingsScreen.EmailBody";
    public const string SettingsScreen_EmailRecipient = "SettingsScreen.EmailRecipient";
    public const string SettingsScreen_EmailSubject = "SettingsScreen.EmailSubject";
    public const string SpecialOpponent_ButtonAccept = "SpecialOpponent.ButtonAccept";
    public const string SpecialOpponent_Multiplier = "SpecialOpponent.Multiplier";
    public const string SpecialOpponent_Title = "SpecialOpponent.Title";
    public const string StartScreen_Level = "StartScreen.Level";
    public const string StartScreen_Swap = "StartScreen.Swap";
    public const string StartScreen_TapToStart = "StartScreen.TapToStart";
    public const string SubscriptionPopup_NoAds = "SubscriptionPopup.NoAds";
    public const string SubscriptionPopup_PrivacyPolicy = "SubscriptionPopup.PrivacyPolicy";
    public const string SubscriptionPopup_RemoveAds = "SubscriptionPopup.RemoveAds";
    public const string SubscriptionPopup_SmallButtonText = "SubscriptionPopup.SmallButtonText";
    /// <summary>
    /// The small print exists once per platform, with no shared key to fall back on, so the caller
    /// has to choose between the two.
    /// </summary>
    public const string SubscriptionPopup_SmallPrintAndroid = "SubscriptionPopup.SmallPrintAndroid";
    public const string SubscriptionPopup_SmallPrintIOS = "SubscriptionPopup.SmallPrintIOS";
    public const string SubscriptionPopup_TermsOfUse = "SubscriptionPopup.TermsOfUse";
    public const string SubscriptionPopup_Title = "SubscriptionPopup.Title";
    public const string SubscriptionPopup_TryForFree = "SubscriptionPopup.TryForFree";
    /// <summary>
    /// Begins with a small letter after the dot, which is why ordinal order puts it after
    /// TryForFree. It is the last entry of the sorted stretch.
    /// </summary>
    public const string SubscriptionPopup_vipMembership = "SubscriptionPopup.vipMembership";
    /// <summary>
    /// From here the order is broken: this key would sort before SubscriptionPopup_NoAds. All has
    /// the same tail, so a binary search over it could miss entries; use a plain search or a set.
    /// </summary>
    public const string SubscriptionPopup_CostMonth = "SubscriptionPopup.CostMonth";
    /// <summary>
    /// Written "Tryforfree", unlike "SubscriptionPopup.TryForFree"; the two are separate keys.
    /// </summary>
    public const string VIP_Tryforfree = "VIP.Tryforfree";
    /// <summary>
    /// Stands apart from the other Generic keys, so code that takes a group as a continuous range
    /// would leave it out.
    /// </summary>
    public const string Generic_MoneyFormat = "Generic.MoneyFormat";
    public const string UpgradeButtons_Max = "UpgradeButtons.Max";
    /// <summary>
    /// This key and the next belong with the RatingWidget run above but follow it out of order;
    /// select the group by prefix to get them too.
    /// </summary>
    public const string RatingWidget_Thanks = "RatingWidget.Thanks";
    public const string RatingWidget_Dismiss = "RatingWidget.Dismiss";

    /// <summary>Every key above, in order.</summary>
    public static readonly string[] All =
    {
        Android_Okay,
        Android_StoragePermissionTitle,
        Apple_CFBundleDisplayName,
        Apple_CFBundleName,
        Apple_NSCalendarsUsageDescription,
        Apple_NSLocationAlwaysUsageDescription,
        Apple_NSLocationWhenInUseUsageDescription,
        Apple_NSPhotoLibraryUsageDescription,
        Cosmetic_MissOut,
        CrossPromotion_PlayNow,
        Feedback_EmailBody,
        Feedback_EmailRecipient,
        Feedback_EmailSubject,
        ForceUpgrade_Body,
        ForceUpgrade_Button,
        ForceUpgrade_Title,
        GDPR_AndroidRevokeConsent,
        GDPR_AndroidRevokeConsentAlt,
        GDPR_Body,
        GDPR_BodyAlt,
        GDPR_Footer,
        GDPR_IAgree,
        GDPR_IAgreeAlt,
        GDPR_IosRevokeConsent,
        GDPR_IosRevokeConsentAlt,
        GDPR_LearnMoreTickBox,
        GDPR_Link,
        GDPR_NoThanks,
        GDPR_OK,
        GDPR_OneTapConfirm,
        GDPR_OneTapDesc,
        GDPR_OneTapGDPRToggleDesc,
        GDPR_OneTapLearnMore,
        GDPR_OneTapLearnMoreTitle,
        GDPR_OneTapLetsGoButton,
        GDPR_OneTapListItem1,
        GDPR_OneTapListItem2,
        GDPR_OneTapListItem4,
        GDPR_OneTapListItem5,
        GDPR_OneTapMainBody1,
        GDPR_OneTapMainBody2,
        GDPR_OneTapNotAgreeDesc,
        GDPR_OneTapPolicyToggleDesc,
        GDPR_OneTapTitle,
        GDPR_PrivacyConfirm,
        GDPR_PrivacyTickBox,
        GDPR_SelectAcceptCheck,
        GDPR_Title,
        GDPR_TitleAlt,
        GDPROneTap_AreYouSureFixSettingsButton,
        GDPROneTap_AreYouSureStage1ChangeAnyTime,
        GDPROneTap_AreYouSureStage1Desc,
        GDPROneTap_AreYouSureStage1ListItem1,
        GDPROneTap_AreYouSureStage1ListItem2,
        GDPROneTap_AreYouSureStage1Title,
        GDPROneTap_AreYouSureStage2ChangeAnyTime,
        GDPROneTap_AreYouSureStage2Desc,
        GDPROneTap_AreYouSureStage2ListItem1,
        GDPROneTap_AreYouSureStage2ListItem2,
        GDPROneTap_AreYouSureStage2Title,
        GDPROneTap_AreYouSureUnderstand,
        GDPROneTap_InfoSettingsBackButton,
        GDPROneTap_InfoSettingsPrivacyPolicy,
        GDPROneTap_InfoSettingsSaveButton,
        GDPROneTap_InfoSettingsTitle,
        GDPROneTap_InfoSettingsToggle,
        GDPROneTap_PrivacySettingsButton,
        GDPROneTap_SupportButton,
        GDPRReminder_PrivacyButton,
        GDPRReminder_Title,
        GameScreen_Bad,
        GameScreen_Buy,
        GameScreen_Finding,
        GameScreen_Good,
        GameScreen_Great,
        GameScreen_Hits,
        GameScreen_Next,
        GameScreen_Okay,
        GameScreen_OpponentsTurn,
        GameScreen_Perfect,
        GameScreen_TapToSlice,
        GameScreen_YourTurn,
        Gameplay_Rival,
        Gameplay_You,
        Generic_CollectButton,
        Generic_DoubleButton,
        Generic_GameName,
        Generic_TripleButton,
        IDFA_Accept,
        IDFA_Description,
        IDFA_DontAllowButton,
        IDFA_NSUserTrackingUsageDescription,
        IDFA_Title,
        IDFAstrings,
        LevelCompleteScreen_AcceptDefeat,
        LevelCompleteScreen_Defeat,
        LevelCompleteScreen_Earned,
        LevelCompleteScreen_Rematch,
        LevelCompleteScreen_Victory,
        LoadingScreen_Loading,
        NewItemUnlock_Claim,
        NewItemUnlock_Copper,
        NewItemUnlock_Diamond,
        NewItemUnlock_Emerald,
        NewItemUnlock_Gold,
        NewItemUnlock_Hammer,
        NewItemUnlock_HandleCrafter,
        NewItemUnlock_Iron,
        NewItemUnlock_LoseIt,
        NewItemUnlock_MetalGrinder,
        NewItemUnlock_Missout,
        NewItemUnlock_NewMaterial,
        NewItemUnlock_NewTool,
        NewItemUnlock_OilBath,
        NewItemUnlock_Reward,
        NewItemUnlock_RotaryDrill,
        NewItemUnlock_Ruby,
        NewItemUnlock_Silver,
        PopUpForceConnection_Okay,
        PopUpForceConnection_Title,
        PopUpSettings_PrivacyPolicy,
        PopUpSettings_Title,
        PopupClearInterstitial_Title,
        PopupNoConnection_NoAdToShow,
        PopupNoConnection_NoConnection,
        PopupNoConnection_Okay,
        PushMessage_Body1,
        PushMessage_Body2,
        PushMessage_Body3,
        PushMessage_Title1,
        PushMessage_Title2,
        PushMessage_Title3,
        RatingWidget_Feedback,
        RatingWidget_HighNoPrize,
        RatingWidget_HighPrize,
        RatingWidget_Low,
        RatingWidget_PleaseRate,
        RatingWidget_Rate,
        RatingWidget_Title,
        Settings_RestorePurchases,
        SettingsScreen_EmailBody,
        SettingsScreen_EmailRecipient,
        SettingsScreen_EmailSubject,
        SpecialOpponent_ButtonAccept,
        SpecialOpponent_Multiplier,
        SpecialOpponent_Title,
        StartScreen_Level,
        StartScreen_Swap,
        StartScreen_TapToStart,
        SubscriptionPopup_NoAds,
        SubscriptionPopup_PrivacyPolicy,
        SubscriptionPopup_RemoveAds,
        SubscriptionPopup_SmallButtonText,
        SubscriptionPopup_SmallPrintAndroid,
        SubscriptionPopup_SmallPrintIOS,
        SubscriptionPopup_TermsOfUse,
        SubscriptionPopup_Title,
        SubscriptionPopup_TryForFree,
        SubscriptionPopup_vipMembership,
        SubscriptionPopup_CostMonth,
        VIP_Tryforfree,
        Generic_MoneyFormat,
        UpgradeButtons_Max,
        RatingWidget_Thanks,
        RatingWidget_Dismiss,
    };
}
