/*
 * Runs the pipeline and prints its faults; exits with 0 for none, 1 for some, 2 for wrong
 * arguments.
 */
using Velquin.ContentBuild;

if (args is not [var sourceFolder, var outputFolder])
{
    Console.Error.WriteLine("Usage: ContentBuild CONTENT_DIR RESOURCES_DIR");
    return 2;
}

var faults = ContentPipeline.Run(sourceFolder, outputFolder);
foreach (var fault in faults)
    Console.Error.WriteLine(fault);
return faults.Count == 0 ? 0 : 1;
