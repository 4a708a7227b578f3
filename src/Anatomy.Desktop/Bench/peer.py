"""The peer viewer's side of the benchmark: opens the same model in VTK, at the same size and camera, in a fresh
process, and prints one JSON object: its open, a turning frame, a pick and its peak memory.

Arguments: one JSON object, as the benchmark writes it: model, width, height, position, focal, up, view_angle,
degrees (the turn of one frame), frames, picks (screen points, origin bottom left).
"""

import json
import resource
import statistics
import sys
import time

start = time.perf_counter()
import vtk  # noqa: E402  (imported after the clock starts: loading the library is part of a cold open)


def main(args):
    window = vtk.vtkRenderWindow()
    window.SetSize(args["width"], args["height"])
    window.SetOffScreenRendering(1)
    # As many samples per pixel as the module's smooth edges: the same picture, the same work.
    window.SetMultiSamples(args["samples"])
    renderer = vtk.vtkRenderer()
    renderer.SetBackground(245 / 255, 246 / 255, 250 / 255)
    window.AddRenderer(renderer)

    opened = time.perf_counter()
    importer = vtk.vtkGLTFImporter()
    importer.SetFileName(args["model"])
    importer.SetRenderWindow(window)
    importer.Update()
    camera = renderer.GetActiveCamera()
    camera.SetPosition(*args["position"])
    camera.SetFocalPoint(*args["focal"])
    camera.SetViewUp(*args["up"])
    camera.SetViewAngle(args["view_angle"])
    renderer.ResetCameraClippingRange()
    window.Render()
    window.WaitForCompletion()
    open_ms = (time.perf_counter() - start) * 1000
    # From the parent's start of this process, as the module's cold open is timed.
    open_from_spawn_ms = time.time() * 1000 - args["spawned_ms"] if "spawned_ms" in args else None
    open_in_process_ms = (time.perf_counter() - opened) * 1000

    triangles = 0
    actors = renderer.GetActors()
    actors.InitTraversal()
    for _ in range(actors.GetNumberOfItems()):
        data = actors.GetNextActor().GetMapper().GetInput()
        if data is not None:
            triangles += data.GetNumberOfPolys()

    times = []
    for i in range(args["frames"] + 5):
        camera.Azimuth(args["degrees"])
        renderer.ResetCameraClippingRange()
        t = time.perf_counter()
        window.Render()
        window.WaitForCompletion()
        if i >= 5:
            times.append((time.perf_counter() - t) * 1000)

    picker = vtk.vtkCellPicker()
    picker.SetTolerance(0)
    picks = []
    for x, y in args["picks"]:
        t = time.perf_counter()
        picker.Pick(x, y, 0, renderer)
        picks.append((time.perf_counter() - t) * 1000)

    peak_mib = resource.getrusage(resource.RUSAGE_SELF).ru_maxrss / 1024
    print(
        json.dumps(
            {
                "version": vtk.vtkVersion.GetVTKVersion(),
                "open_ms": round(open_ms, 3),
                "open_from_spawn_ms": round(open_from_spawn_ms, 3) if open_from_spawn_ms is not None else None,
                "open_in_process_ms": round(open_in_process_ms, 3),
                "frame_ms": round(statistics.median(times), 3),
                "triangles": triangles,
                "pick_ms": round(statistics.median(picks), 3) if picks else None,
                "peak_mib": round(peak_mib, 1),
            }
        )
    )


if __name__ == "__main__":
    main(json.loads(sys.argv[1]))
