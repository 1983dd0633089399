/*
 * Builds the object tree that GameBoot registers as the template "Application". Build makes a
 * root, hangs a named child under it for each service, then adds a Play child that holds the
 * camera. Child covers the services that take no settings here; MakerServerFields, HouseAds and
 * Identities fill in the others once their component has been added. No state is kept between
 * calls, so each Build makes a new tree.
 */
using System.Numerics;
using BrickDuel.Game.Content.Art;
using BrickDuel.Game.Content.Art.Flags;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Services;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.Scenes;

namespace BrickDuel.Game.Content;

/// <summary>The application object: the services that live for the whole run, and the play holder with its cameras.</summary>
public static class ApplicationTemplate
{
    public static GameObject Build()
    {
        var root = new GameObject("Application");
        root.AddComponent<ApplicationBehaviour>();
        Child<CGame>(root, "Game");
        Child<CMessageQueue>(root, "MessageQueue");
        Child<CSound>(root, "Sound");
        Child<CPhase>(root, "Phase");
        Child<CTime>(root, "Time");
        Child<Assets>(root, "Assets");
        Child<PublisherEventListener>(root, "Publisher");
        Child<ProcBehaviour>(root, "Proc");
        // Created without Child, which returns nothing, because MakerServerFields needs the
        // component to fill.
        MakerServerFields(GameObject.Create("PublishManager", root.Transform).AddComponent<PublishManager>());
        Child<DataManager>(root, "DataManager");
        HouseAds(root);
        Services.ServicesTemplate.Add(root);
        Identities(root);

        var playObject = GameObject.Create("Play", root.Transform);
        // Ten units off the plane z = 0, where the board's cells lie.
        var camObject = GameObject.Create("Main Camera", playObject.Transform, new Vector3(0, 0, -10));
        camObject.Tag = "MainCamera";
        var camera = camObject.AddComponent<Camera>();
        camera.OrthographicSize = 10f;
        camera.BackgroundColor = Palette.Sky;
        var play = playObject.AddComponent<PlayBehaviour>();
        // Both fields refer to one camera, so a change made through either is seen through the
        // other.
        play.mainCamera = camera;
        play.boardCamera = camera;
        return root;
    }

    // The opponents' names and flags, for the whole run.
    private static void Identities(GameObject root)
    {
        var io = GameObject.Create("IoGameManager", root.Transform).AddComponent<IoGameManager>();
        io.flagAtlas = FlagAtlas.Sprites;
        io.flagAlone = SingleFlags.For;
        // The four name lists are loaded while the tree is built, so their texts must be
        // registered before that.
        io.CountryNamesFile = Resources.Load<string>(IoGameManager.CountryNamesFileName);
        io.CountryNamesHighFile = Resources.Load<string>(IoGameManager.CountryNamesHighFileName);
        io.EnglishNamesMakeFile = Resources.Load<string>(IoGameManager.EnglishNamesMakeFileName);
        io.EnglishNamesGeneratedFile = Resources.Load<string>(IoGameManager.EnglishNamesGeneratedFileName);
    }

    // The maker's server is configuration; with none, house ads stay off.
    private static void MakerServerFields(PublishManager publish)
    {
        publish.domain = MakerServer.Domain;
        publish.controllerFolder = MakerServer.ControllerFolder;
        publish.gameFolder = MakerServer.GameFolder;
        foreach (var (name, address) in MakerServer.Pages)
        {
            // Names match exactly, case included: "PolicyPage" sets its field, while "policyPage"
            // would be passed over without an error. A page missing from the list leaves its field
            // as it was, and a repeated name keeps the last address.
            switch (name)
            {
                case "androidProductPage": publish.androidProductPage = address; break;
                case "iosProductPage": publish.iosProductPage = address; break;
                case "AndroidDeveloperStore": publish.AndroidDeveloperStore = address; break;
                case "IosDeveloperStore": publish.IosDeveloperStore = address; break;
                case "PolicyPage": publish.PolicyPage = address; break;
                case "AndroidStorePrefix": publish.AndroidStorePrefix = address; break;
                case "IosStorePrefix": publish.IosStorePrefix = address; break;
            }
        }
    }

    private static void HouseAds(GameObject root)
    {
        var houseAds = GameObject.Create("HouseAdManager", root.Transform).AddComponent<HouseAdManager>();
        houseAds.nativeVersionTextFile = MakerServer.VersionFile;
        houseAds.nativeDataTextFile = MakerServer.ListFile;
    }

    /// <summary>
    /// The object is parented before the component is added, so the component finds itself under
    /// the root from the start.
    /// </summary>
    private static void Child<T>(GameObject root, string name) where T : Behaviour, new() =>
        GameObject.Create(name, root.Transform).AddComponent<T>();
}
