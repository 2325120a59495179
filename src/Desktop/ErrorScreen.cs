/*
 * Paints the failure message down the window: each call to the local Line draws at the shared y
 * and moves it on, so call order is the layout.
 */
using System.Numerics;
using Raylib_cs;

namespace Desktop;

/// <summary>What the window shows once a frame has failed: the scene, the error and how to leave.</summary>
internal static class ErrorScreen
{
    public static void Draw(FontSet fonts, string scene, Exception error)
    {
        var width = Raylib.GetScreenWidth();
        // Scale is 1 at 603 pixels high and stops shrinking at 0.5, below about 302.
        var k = Math.Max(0.5f, Raylib.GetScreenHeight() / 603f);
        Raylib.ClearBackground(new Color(40, 24, 28, 255));
        var y = 40f * k;
        void Line(string text, float size, Color color, bool bold = false)
        {
            size *= k;
            fonts.Draw(text, new Vector2(40 * k, y), size, bold, color);
            y += size * 1.5f;
        }
        var badTable = error is cfg.TableException;
        Line(badTable ? "配置表有误，战斗无法开始" : $"出错了：场景“{scene}”已停止运行", 30, new Color(255, 200, 120, 255), true);
        // Wrapping must measure at the size and weight Line draws, 20 * k regular; 80 * k leaves a
        // 40 * k margin each side.
        foreach (var part in TextWrap.Lines(GameLaunch.Describe(error), width - 80 * k, text => fonts.Measure(text, 20 * k, false).X))
            Line(part, 20, Color.RayWhite);
        y += 10 * k;
        Line(badTable ? "改正该表格文件后重新启动游戏（用 --check-tables 目录 可列出所有问题）。关闭窗口即可退出。" : "详细信息已写入日志。关闭窗口即可退出。", 20, Color.LightGray);
    }
}
