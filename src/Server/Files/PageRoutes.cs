/*
 * Maps the probe to a fixed reply and each page route to an HTML file under the resources folder,
 * chosen by page name and language when the request comes.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Velquin.Server;

/// <summary>The connectivity probe, and the home, notice and help pages that the content build makes.</summary>
static class PageRoutes
{
    const string kHtml = "text/html; charset=utf-8";

    public static void Map(WebApplication app, string resourcesFolder)
    {
        void MapPage(string route, string? name) => app.MapGet(route, http =>
            {
                // A null name means that the route's topic picks the page.
                var page = name ?? $"help-{http.Request.RouteValues["topic"]}";
                // The match is exact, so a missing language, or "JP", gets "us".
                var language = http.Request.Query["lang"].ToString() is var asked and ("kr" or "jp") ? asked : "us";
                // Topic "rules" with lang=jp gives help-rules.jp.html; a file that does not exist
                // is answered with 404.
                var path = Path.Combine(resourcesFolder, "Pages", $"{page}.{language}.html");
                return (
                    File.Exists(path) ? Results.File(Path.GetFullPath(path), kHtml) : Results.NotFound()
                ).ExecuteAsync(http);
            });

        app.MapGet(Wire.kProbePath, http =>
            Results.Text($"{Wire.kProbeMarker}<title>Velquin</title>", kHtml).ExecuteAsync(http)
        );
        MapPage("/", "home");
        MapPage(Wire.kHomePath, "home");
        MapPage(Wire.kNoticePath, "notice");
        MapPage(Wire.kHelpIndexPath, "help");
        // Letters only, so a topic cannot name a file elsewhere.
        MapPage(Wire.kHelpPagesPath + "{topic:alpha}.html", name: null);
    }
}
