/// <summary>Pool names, which are the names of the pools' template objects, grouped by kind.</summary>
public static class PoolType
{
    /// <summary>
    /// Groups are only C# scopes: the string carries no group name, so equal values in two groups
    /// would be one pool name.
    /// </summary>
    public static class PT_Positive
    {
        public const string EmojiCool = "EmojiCool";
        public const string EmojiHappy = "EmojiHappy";
        public const string EmojiSmile = "EmojiSmile";
        public const string EmojiStarstruck = "EmojiStarstruck";
    }

    public static class PT_Negative
    {
        public const string EmojiAngry = "EmojiAngry";
        public const string EmojiAngry2 = "EmojiAngry2";
        public const string EmojiMad = "EmojiMad";
        public const string EmojiSinister = "EmojiSinister";
    }

    public static class PT_Projectile
    {
        public const string AxeProjector = "AxeProjector";
    }

    /// <summary>
    /// The prefix matters here: C# rejects a member named like its enclosing type, so a class Wood
    /// could not hold Wood.
    /// </summary>
    public static class PT_Wood
    {
        public const string Wood = "Wood";
    }

    public static class PT_Paper
    {
        public const string Paper = "Paper";
        public const string Tissue = "Tissue";
    }

    public static class PT_ParticleEffects
    {
        public const string Paper_VFX = "Paper_VFX";
        public const string SmokeWhiteTrail = "SmokeWhiteTrail";
    }

    public static class PT_Money
    {
        public const string Money = "Money";
        /// <summary>
        /// A constant is copied into its callers when they compile, so a changed value reaches
        /// another assembly only once that is rebuilt.
        /// </summary>
        public const string CollectCollectibleUI = "CollectCollectibleUI";
    }
}
