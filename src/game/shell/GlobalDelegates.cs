/*
 * Three void callback signatures: pause and focus pass a bool, scene loading an int.
 */
namespace Zenthra.Shell;

public delegate void OnApplicationPauseDelegate(bool pauseStatus);

public delegate void OnApplicationFocusDelegate(bool focusStatus);

public delegate void OnLoadSceneDelegate(int sceneIndex);
