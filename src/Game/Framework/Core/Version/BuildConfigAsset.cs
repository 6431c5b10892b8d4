namespace Vantor;

/// <summary>Settings for packaging the game for phones. The running game never reads them.</summary>
public sealed class BuildConfigAsset
{
    public string[] sceneNames = [];
    public BuildOptions android = new();
    public BuildOptions iOS = BuildOptions.DefaultIOS();
    public string apkFullPath = "Build/Apk";

    public sealed class BuildOptions
    {
        public int majorVersion = 1;
        public string assetBundleBuildOutput = "Patch/Android";
        public string bundleName = "com.quorvane.proj";
        public string productName = "quorvaneapp";
        public string facebookAppID = "0000000000000000";

        public static BuildOptions DefaultIOS() => new() { assetBundleBuildOutput = "Patch/iOS" };
    }
}
