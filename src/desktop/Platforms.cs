// The program is built for Linux desktops: it relies on file modes, advisory locks and the desktop's opener.
[assembly: System.Runtime.Versioning.SupportedOSPlatform("linux")]
