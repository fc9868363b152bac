using System.Runtime;
using System.Runtime.CompilerServices;

namespace App.Startup;

/// <summary>
/// Lets the runtime remember which methods a start compiles and compile them on other cores at the
/// next start, while the main thread opens the window. The profile lives in the user's cache folder;
/// where that cannot be written, the start simply compiles as it goes. The published build is native
/// code with nothing left to compile, so there it keeps no profile at all.
/// </summary>
public static class JitProfile
{
    public const string FileName = "startup.jitprofile";

    public static void Start(string appName)
    {
        if (!RuntimeFeature.IsDynamicCodeCompiled)
            return;
        try
        {
            var data = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
            // Without a home folder there is nowhere to keep it; never the working folder.
            if (string.IsNullOrEmpty(data) || !Path.IsPathRooted(data))
                return;
            var root = Path.Combine(data, appName);
            Directory.CreateDirectory(root);
            ProfileOptimization.SetProfileRoot(root);
            ProfileOptimization.StartProfile(FileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // Only a faster start is lost.
        }
    }
}
