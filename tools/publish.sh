#!/usr/bin/env bash
# Self-contained, precompiled (ReadyToRun) builds of the game for Linux and Windows, each a folder that runs
# without a .NET install: out/publish/linux-x64 and out/publish/win-x64, with assets/ (fonts, tables, any
# replacement art and sound) beside the executable. Also publishes the bare raylib window that the start-up
# figures compare against, to out/publish/bare-<rid>.
#
#   tools/publish.sh [RID ...]     (default: linux-x64 win-x64)
set -euo pipefail
cd "$(dirname "$0")/.."

rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64)

for rid in "${rids[@]}"; do
  out=out/publish/$rid
  rm -rf "$out" "out/publish/bare-$rid"
  echo "publishing $rid to $out"
  dotnet publish src/Desktop -c Release -r "$rid" -o "$out" -nologo -v q
  rm -f "$out/libSkiaSharp.pdb" # the painting library's native symbols: 80 MB no player needs
  dotnet publish tools/bare-window -c Release -r "$rid" -o "out/publish/bare-$rid" -nologo -v q
  exe=$out/LawnDefence
  [ "$rid" != "${rid#win-}" ] && exe=$exe.exe
  for need in "$exe" "$out/assets/fonts" "$out/assets/StreamingAssets"; do
    [ -e "$need" ] || { echo "publish: $need is missing from the $rid build"; exit 1; }
  done
done
