/*
 * Draws the tabs for memory, system, screen, quality and environment. DrawDetails calls the method
 * of the chosen tab, which reads its values afresh on each draw and acts on its buttons and
 * toggles within the same call. No tab keeps state in the debugger: a changed setting goes
 * straight to Screen or Clock and is read back from there.
 */
using System.Reflection;
using System.Runtime.InteropServices;

namespace Game;

// The tabs after the console. Their labels are in the language of those who first used them.
public sealed partial class VisualDebugger
{
    private const float Megabyte = 1024 * 1024;

    /// <summary>The picture is the same on every machine; what can be traded for load is how often it is drawn.</summary>
    private static readonly (string Name, int FrameRate)[] QualityLevels = [("低", 20), ("中", 30), ("高", 60)];

    /// <summary>
    /// A null value, such as a missing assembly attribute, leaves the part after the colon blank.
    /// </summary>
    private static void Fact(DebugWindow gui, string name, object? value) => gui.Label($"{name}：{value}");

    /// <summary>
    /// Megabyte is a float, so the division keeps its fraction until F0 rounds it: 1,835,008 bytes
    /// are 1.75 and show as 2 MB.
    /// </summary>
    private static string Megabytes(long bytes) => $"{bytes / Megabyte:F0} MB";

    private static void DrawMemory(DebugWindow gui)
    {
        var (total, used) = (GC.GetGCMemoryInfo().TotalAvailableMemoryBytes, Environment.WorkingSet);
        Fact(gui, "总内存", Megabytes(total));
        Fact(gui, "已占用内存", Megabytes(used));
        // The memory load is what the last garbage collection recorded, and is zero before the
        // first one. Taking the larger of it and this process's working set keeps the free figure
        // from counting memory that the process itself occupies.
        Fact(gui, "空闲内存", Megabytes(total - Math.Max(used, GC.GetGCMemoryInfo().MemoryLoadBytes)));
        Fact(gui, "托管堆内存", Megabytes(GC.GetTotalMemory(forceFullCollection: false)));
        gui.Row(2);
        if (gui.Button("卸载未使用的资源"))
        {
            Assets.ReleaseUnused();
        }

        if (gui.Button("垃圾回收"))
        {
            GC.Collect();
        }
    }

    private static void DrawSystem(DebugWindow gui)
    {
        Fact(gui, "操作系统", RuntimeInformation.OSDescription);
        Fact(gui, "系统内存", Megabytes(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes));
        Fact(gui, "处理器", RuntimeInformation.ProcessArchitecture);
        Fact(gui, "处理器数量", Environment.ProcessorCount);
        Fact(gui, "图形设备", "软件渲染");
        Fact(gui, "设备型号", Device.Model);
        Fact(gui, "设备名称", Environment.MachineName);
        Fact(gui, "设备类型", "桌面");
        Fact(gui, "设备标识", SdkManager.getInstance()?.GetDeviceId());
    }

    private static void DrawScreen(DebugWindow gui)
    {
        Fact(gui, "DPI", Screen.Dpi);
        Fact(gui, "分辨率", $"{Screen.WindowSize.Width} x {Screen.WindowSize.Height}");
        Screen.IsFullScreen = gui.Toggle("全屏", Screen.IsFullScreen);
    }

    private static void DrawQuality(DebugWindow gui)
    {
        var highest = QualityLevels.Length - 1;
        // Finds the highest level whose rate does not exceed the target, which relies on
        // QualityLevels being in ascending order. A target of 45 gives level 1, at 30; one below
        // 20 matches nothing, and the resulting -1 is raised to 0.
        var level = Math.Max(0, Array.FindLastIndex(QualityLevels, known => known.FrameRate <= Clock.TargetFrameRate));
        var mark = level == highest ? " [最高]" : level == 0 ? " [最低]" : "";
        Fact(gui, "图形质量", $"{QualityLevels[level].Name} ({Clock.TargetFrameRate} FPS){mark}");
        gui.Row(2);
        var step = (gui.Button("降低一级") ? -1 : 0) + (gui.Button("提升一级") ? 1 : 0);
        if (step != 0)
        {
            // Steps from the matched level, not from the exact rate: at a target of 45, lowering
            // sets 20 and raising sets 60. The clamp keeps the index inside the table at both
            // ends.
            Clock.TargetFrameRate = QualityLevels[Math.Clamp(level + step, 0, highest)].FrameRate;
        }
    }

    private static void DrawEnvironment(DebugWindow gui)
    {
        var game = typeof(VisualDebugger).Assembly;
        Fact(gui, "项目名称", game.GetCustomAttribute<AssemblyProductAttribute>()?.Product);
        Fact(gui, "项目标识", game.GetName().Name);
        Fact(gui, "项目版本", game.GetName().Version?.ToString(3));
        Fact(gui, "引擎版本", typeof(Stage).Assembly.GetName().Version?.ToString(3));
        Fact(gui, "公司名称", game.GetCustomAttribute<AssemblyCompanyAttribute>()?.Company);
        if (gui.Button("退出程序"))
        {
            Device.Quit();
        }
    }
}
