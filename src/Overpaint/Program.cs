using Overpaint.Content.Scenes;
using Overpaint.Desktop;

return DesktopHost.Run("Overpaint", GameScenes.Start);
