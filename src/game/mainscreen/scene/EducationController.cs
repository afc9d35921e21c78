using System.Collections.Generic;
using System.IO;
using Zenthra.Engine;
using Zenthra.Engine.Objects;
using Zenthra.Engine.UI;
using Zenthra.Foundation;
using Zenthra.Foundation.Defines;
using Zenthra.Foundation.Notifications;
using Zenthra.Shell;
using Zenthra.Shell.Popup;
using Zenthra.Shell.Scenes;
using Zenthra.UI.EducationUI;

namespace Zenthra.MainScreen.Scene;

/// <summary>Builds the main screen when the main scene starts and drives its frame.</summary>
public sealed class EducationController : Component
{
    public const string ResourceName = "EducationAdapterNode";

    /// <summary>The packages the main scene keeps loaded while it lasts, in this order.</summary>
    public static readonly IReadOnlyList<string> PackageList =
    [
        EducationUIPackage,
        "ResourceIcons",
        "Background",
        "Hero",
    ];

    private const string EducationUIPackage = "EducationUI";

    private readonly List<string> _addPackageList = new();

    public EducationNode? educationNode { get; private set; }

    protected override void OnCreate()
    {
        EducationUIBinder.BindAll();
        foreach (string package in PackageList)
        {
            UIPackage.AddPackage(package);
            _addPackageList.Add(package);
            registerSprites(package);
        }
        Global.Instance.sceneType = GlobalSceneType.SceneTypeEdu;
    }

    // Skeletons and scene sprites draw from the engine's image store, which learns a package's pictures here.
    private static void registerSprites(string package)
    {
        if (UIPackage.ContentFolder is not { } content)
            return;
        string folder = Path.Combine(content, package);
        if (Directory.Exists(folder))
            EngineRuntime.Current.Images.AddFolder(package, folder);
    }

    protected override void Start()
    {
        UIPanel? panel = GameObject.GetComponent<UIPanel>();
        if (panel == null)
            return;
        panel.packageName = EducationUIPackage;
        panel.componentName = ResourceName;
        panel.CreateUI();
        educationNode = EducationNode.Instance;
        if (GameObject.GetComponent<PretreatEducationController>() is { } pretreat)
            pretreat.educationNode = educationNode;
        educationNode?.start(onStarted);
        CommonConfig.TargetFrameRate = 60;
    }

    // The login has answered: the loading screen goes and the queued popups get their turn.
    private static void onStarted()
    {
        NotificationCenter.Default.Post(LoadingWindow.LoadingCloseWindowNotification);
        PopupManager.Instance.triggerPopupOption();
    }

    protected override void Update() => educationNode?.GameUpdate();

    protected override void OnDestroy() => RemovePackages();

    /// <summary>Releases the packages this scene took; a second call finds none.</summary>
    public void RemovePackages()
    {
        foreach (string package in _addPackageList)
            UIPackage.RemovePackage(package);
        _addPackageList.Clear();
    }
}
