using System.Reflection;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Vorn.Game.Tests;

/// <summary>
/// What the code names by a string or finds by its class at run time exists: each presenter's template and model, each
/// sprite, text and animator state that the code names by a literal, each picture that a screen's or popup's template
/// asks for as it builds, each fragment that a screen or popup asks for by id with a holder to put it in, each text key
/// that authored data holds, and each animator state that a built screen or popup holds by name. Sounds are named by
/// members of an enumeration, each of which the sound tests play.
/// </summary>
public sealed partial class WiringTests
{
    private static readonly string Root = FindRoot();

    /// <summary>Every line of the game's code, with the file it stands in.</summary>
    private static readonly (string File, string Line)[] Code =
    [
        .. from file in Directory.EnumerateFiles(Path.Combine(Root, "src", "Vorn.Game"), "*.cs", SearchOption.AllDirectories)
           from line in File.ReadLines(file)
           select (Path.GetRelativePath(Root, file), line),
    ];

    /// <summary>
    /// Code whose states belong to an animator that no template of ours builds. The pack opener is a component that an
    /// animation's event would call, and the pack opening here plays clips of its own.
    /// </summary>
    private static readonly string[] StatesOfNoAnimatorOfOurs = ["PackOpener.cs"];

    private static readonly Dictionary<string, string> Texts = Directory
        .EnumerateFiles(Path.Combine(Root, "content", "text", "en"), "*.json")
        .SelectMany(file => JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file))!)
        .ToDictionary();

    [Fact]
    public void Every_screen_and_popup_has_one_template_that_makes_it_and_a_model_that_can_be_made()
    {
        var listed = ScreenTemplates.All.Select(template => template.Kind)
            .Concat(PopupTemplates.All.Select(template => template.Kind)).ToList();
        var presenters = typeof(GameEntry).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && (type.IsSubclassOf(typeof(Screen)) || type.IsSubclassOf(typeof(Popup))));

        Assert.Empty(presenters.Except(listed));
        Assert.Empty(listed.GroupBy(kind => kind).Where(kinds => kinds.Count() > 1).Select(kinds => kinds.Key));
        Assert.All(listed, kind => Assert.False(ModelOf(kind).IsAbstract, $"{kind.Name} takes a model that cannot be made."));
    }

    [Fact]
    public void Every_screen_and_popup_template_builds_with_the_pictures_that_it_names()
    {
        // A template's helpers take pictures by name as well, which no pattern over the code sees: a missing one throws as
        // the template builds. The shelf sleeps, so nothing built wakes and asks for services.
        using var game = new HeadlessGame();
        game.UntilLoaded();
        var shelf = new Node("Shelf") { Active = false };
        var failed = new List<string>();
        foreach (var template in Templates)
        {
            try
            {
                template.Instantiate(shelf);
            }
            catch (Exception exception) when (exception is FileNotFoundException or InvalidDataException)
            {
                failed.Add($"{template.Name}: {exception.Message}");
            }
        }

        Assert.Empty(failed);
        Assert.Equal(ScreenTemplates.All.Length + PopupTemplates.All.Length, shelf.Children.Count);
        shelf.Destroy();
    }

    [Fact]
    public void Every_service_that_an_installer_lists_is_registered_under_its_class_and_started()
    {
        // The initializer goes once the game has started, so it is caught as the core scene comes.
        using var game = new HeadlessGame();
        AppInitializer? initializer = null;
        game.Until(
            () => (initializer = Runtime.Current.Roots.Select(root => root.GetInChildren<AppInitializer>(includeInactive: true))
                .FirstOrDefault(found => found is not null)) is not null,
            "the core scene");
        game.UntilLoaded();
        var installers = new[] { "EarlyServicesInstallers", "Installers" }
            .SelectMany(name => (IReadOnlyList<Installer>)typeof(AppInitializer).GetProperty(name)!.GetGetMethod(nonPublic: true)!
                .Invoke(initializer, null)!);
        var services = installers.SelectMany(installer => (IEnumerable<IService>)installer.GetType()
            .GetProperty("Services", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(installer)!).ToList();

        Assert.Contains(services, service => service is TutorialService);
        Assert.Contains(services, service => service is ScreensService);
        var isStarted = typeof(ServiceLocator).GetMethod(nameof(ServiceLocator.IsServiceInitialized))!;
        Assert.All(services, service => Assert.True(
            (bool)isStarted.MakeGenericMethod(service.GetType()).Invoke(null, null)!, $"{service.GetType().Name} is not registered or did not start."));
    }

    [Fact]
    public void Every_shared_service_that_a_scope_lists_can_be_made()
    {
        // A scope makes what it lists when first asked, so a collaborator that nobody lists shows only then. The duel's
        // own parts are made anew at each entry, which the arena's journeys play.
        using var game = new HeadlessGame();
        game.UntilLoaded();
        var scopes = Runtime.Current.Roots.SelectMany(root => root.GetAllInChildren<ScopeComponent>(includeInactive: true))
            .Where(scope => scope.GetType().Name is nameof(InitScope) or nameof(CoreSceneScope) or nameof(ArenaScope)).ToList();
        var resolve = typeof(Scope).GetMethod(nameof(Scope.Resolve))!;
        var failed = new List<string>();
        var shared = 0;
        foreach (var scope in scopes)
        {
            var registrations = (IEnumerable<Registration>)typeof(Scope)
                .GetField("_registrations", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(scope.Container)!;
            foreach (var registration in registrations.Where(registration => $"{Internal(registration, "Lifetime")}" == "Singleton"))
            {
                var type = (Type)Internal(registration, "Type");
                shared++;
                try
                {
                    resolve.MakeGenericMethod(type).Invoke(scope.Container, BindingFlags.DoNotWrapExceptions, null, null, null);
                }
                catch (InvalidOperationException exception)
                {
                    failed.Add($"{scope.GetType().Name}: {exception.Message}");
                }
            }
        }

        Assert.Equal(3, scopes.Count);
        Assert.True(shared > 50, $"Only {shared} shared services were found.");
        Assert.Empty(failed);

        static object Internal(Registration registration, string property) =>
            typeof(Registration).GetProperty(property, BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(registration)!;
    }

    [Fact]
    public void Every_sprite_that_the_code_or_a_text_names_exists()
    {
        var named = Literals(SpriteNamed()).Select(found => found with { Value = SpriteOf(found.Value, found.Line) })
            .Concat(Texts.Values.SelectMany(text => InlineSprite().Matches(text)).Select(match => (File: "texts", Line: "", Value: match.Groups[1].Value))).ToList();

        Assert.Contains(named, found => found.Value == "icons/close");
        Assert.Contains(named, found => found.File == "texts");
        Assert.Empty(named.Where(found => !Sprite.Exists(found.Value)).Select(found => $"{found.File}: {found.Value}").Distinct());
    }

    [Fact]
    public void Every_text_key_that_the_code_names_exists()
    {
        // A key is named in a call, in a key made from a literal, or given to a member that holds keys and only keys.
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic
            | BindingFlags.DeclaredOnly;
        var members = typeof(GameEntry).Assembly.GetTypes().SelectMany(type => type.GetProperties(declared))
            .ToLookup(property => property.Name, property => Nullable.GetUnderlyingType(property.PropertyType) ?? property.PropertyType);
        var keyMembers = members.Where(named => named.All(type => type == typeof(LocalizationKey))).Select(named => named.Key);
        var givenToKeys = new Regex($$"""\b(?:{{string.Join("|", keyMembers)}})\b[^=]*=\s*(?:new(?:\s+LocalizationKey)?\()?"(?<name>[^"{}]+)"[,;)]""");
        var named = Literals(TextNamed()).Concat(Literals(KeyMade())).Concat(Literals(givenToKeys)).ToList();

        Assert.Contains(named, found => found.Value == "SeasonTimerFormat");
        Assert.Empty(named.Where(found => !Texts.ContainsKey(found.Value)).Select(found => $"{found.File}: {found.Value}"));
    }

    [Fact]
    public void Every_animator_state_and_trigger_that_the_code_names_is_a_clip_or_a_trigger_of_some_animator()
    {
        var states = Literals(StateDeclared()).Select(found => found.Value).ToHashSet();
        var named = Literals(StateNamed()).Where(found => !StatesOfNoAnimatorOfOurs.Contains(Path.GetFileName(found.File))).ToList();

        Assert.Contains(named, found => found.Value == "Offer");
        Assert.Empty(named.Where(found => !states.Contains(found.Value)).Select(found => $"{found.File}: {found.Value}"));
    }

    private static IEnumerable<ITemplate<SceneObject>> Templates => ScreenTemplates.All.Concat<ITemplate<SceneObject>>(PopupTemplates.All);

    /// <summary>A loaded game, and every screen and popup built on a shelf beside it.</summary>
    private static HeadlessGame LoadedWithEveryTemplate(out Node shelf)
    {
        var game = new HeadlessGame().UntilLoaded();
        shelf = BuildEveryTemplate();
        return game;
    }

    /// <summary>Every screen and popup, on a shelf that sleeps, so that nothing built wakes and asks for services.</summary>
    private static Node BuildEveryTemplate()
    {
        var shelf = new Node("Shelf") { Active = false };
        foreach (var template in Templates)
            template.Instantiate(shelf);
        return shelf;
    }

    private static Type ModelOf(Type presenter)
    {
        for (var level = presenter; level is not null; level = level.BaseType)
        {
            if (level.IsGenericType && level.GetGenericTypeDefinition() is var definition
                && (definition == typeof(Popup<>) || definition == typeof(Screen<>)))
                return level.GenericTypeArguments[0];
        }
        return typeof(PopupModel);
    }

    /// <summary>A picture's name as the helper that takes it reads it: an icon lies in the icons folder.</summary>
    private static string SpriteOf(string name, string line) =>
        IconHelper().IsMatch(line) && !name.Contains('/') ? $"icons/{name}" : name;

    private static IEnumerable<(string File, string Line, string Value)> Literals(Regex pattern) =>
        from code in Code
        where !code.Line.TrimStart().StartsWith("//", StringComparison.Ordinal)
        from Match match in pattern.Matches(code.Line)
        select (code.File, code.Line, match.Groups["name"].Value);

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "BrimVale.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests do not lie in the game's folder.");
        return folder.FullName;
    }

    [GeneratedRegex("""(?:Sprite\.Load|\.Picture|\.Icon|IconButton|RoundButton)\((?:"[^"]*",\s*[\w.]+,\s*)?"(?<name>[^"{}]+)"[,)]""")]
    private static partial Regex SpriteNamed();

    [GeneratedRegex("""\.Icon\(|IconButton\(|RoundButton\(""")]
    private static partial Regex IconHelper();

    [GeneratedRegex("""<sprite=([^>]+)>""")]
    private static partial Regex InlineSprite();

    [GeneratedRegex("""GetText\("(?<name>[^"{}]+)"\)""")]
    private static partial Regex TextNamed();

    [GeneratedRegex("""new LocalizationKey\("(?<name>[^"{}]+)"\)""")]
    private static partial Regex KeyMade();

    [GeneratedRegex(""""(?:new Clip|\.On)\("(?<name>[^"]+)"""")]
    private static partial Regex StateDeclared();

    [GeneratedRegex("""(?:\.Play|SetTrigger|\.Then)\("(?<name>[^"]+)"\)""")]
    private static partial Regex StateNamed();
}
