namespace ZVServer.Requests;

public sealed partial class Product
{
    /// <summary>Further costs and requirements of a product; parsed and kept, read by nothing.</summary>
    public sealed class ExtraData : ServerObjectBase
    {
        public string? costUrl;
        public bool costFacebookShare;
        public bool costFacebookInvite;
        public bool costFacebookLike;
        public bool costTwitterFollow;
        public int costChallengeCount;
        public int costPointCount;
        public int costStarCount;
        public int rewardVideoRequirement;
        public int levelUnlockRequirement;

        protected override void AddMappings()
        {
            AddMapping("cost_url", nameof(costUrl), false);
            AddMapping("cost_facebook_share", nameof(costFacebookShare), false);
            AddMapping("cost_facebook_invite", nameof(costFacebookInvite), false);
            AddMapping("cost_facebook_like", nameof(costFacebookLike), false);
            AddMapping("cost_twitter_follow", nameof(costTwitterFollow), false);
            AddMapping("cost_challenge_count", nameof(costChallengeCount), false);
            AddMapping("cost_point_count", nameof(costPointCount), false);
            AddMapping("cost_star_count", nameof(costStarCount), false);
            AddMapping("rewardVideoRequirement", nameof(rewardVideoRequirement), false);
            AddMapping("levelUnlockRequirement", nameof(levelUnlockRequirement), false);
        }
    }
}
