using Zorvik.Engine;

namespace Zorvik.Forge;

/// <summary>
/// <c>forge lang</c>: writes <c>lang/zorvik.pot</c> from the code's texts. <c>--check</c> writes nothing and fails
/// naming each fault: a text the template lacks, a catalogue entry missing or with placeholders other than the
/// English, and a letter of a catalogue that no font of the package draws.
/// </summary>
public static class LangCommand
{
    public static int Run(Options options)
    {
        var content = ContentFolders.Content(options);
        var (texts, faults) = TextScanner.Scan(ContentFolders.RepositoryRoot(), CatalogueTemplate.SourceFolders);
        var templatePath = Path.Combine(content, "lang", "zorvik.pot");
        if (!options.Flag("--check"))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(templatePath)!);
            File.WriteAllText(templatePath, CatalogueTemplate.Make(texts));
            Console.WriteLine($"{templatePath}: {texts.DistinctBy(static t => (t.Context, t.Text)).Count()} texts");
        }
        else
        {
            var template = File.Exists(templatePath) ? File.ReadAllText(templatePath) : "";
            faults.AddRange(CatalogueCheck.TemplateFaults(template, texts));
            foreach (var language in Language.Shipped.Skip(1))
            {
                var file = Path.Combine(content, "lang", language.Code + ".po");
                if (File.Exists(file))
                    faults.AddRange(CatalogueCheck.CatalogueFaults(language.Code + ".po", File.ReadAllText(file), template));
                else
                    faults.Add($"{language.Code}.po: the catalogue of {language.Name} is missing");
            }
            faults.AddRange(FontCoverage.Faults(content));
        }
        foreach (var fault in faults)
            Console.Error.WriteLine(fault);
        return faults.Count == 0 ? 0 : 1;
    }
}
