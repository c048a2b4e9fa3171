#!/usr/bin/env bash
# Makes the players' packages under artifacts/: zorvik-<version>-<rid>.zip for Windows and both macOS builds,
# .tar.gz for Linux, each unpacking to one folder (Zorvik.app for macOS). Needs zip and the .NET SDK.
set -euo pipefail
cd "$(dirname "$0")/../.."
project=src/Zorvik.Desktop
publish=$project/bin/publish
artifacts=$PWD/artifacts
version=$(dotnet msbuild $project -getProperty:Version)
mkdir -p "$artifacts"

for rid in linux-x64 win-x64 osx-arm64 osx-x64; do
  echo "publishing $rid"
  rm -rf "${publish:?}/$rid"
  dotnet publish $project -p:PublishProfile=$rid -nologo -v quiet
  rm -f "$artifacts/zorvik-$version-$rid".*
done

# Linux and Windows: the published folder, as a folder named for the game.
tar -C "$publish/linux-x64" -czf "$artifacts/zorvik-$version-linux-x64.tar.gz" --transform 's,^\.,zorvik,' .
stage=$(mktemp -d)
trap 'rm -rf "$stage"' EXIT
cp -r "$publish/win-x64" "$stage/Zorvik"
(cd "$stage" && zip -qr "$artifacts/zorvik-$version-win-x64.zip" Zorvik)
# macOS: the bundle itself; zip keeps the executable's mode.
for rid in osx-arm64 osx-x64; do
  (cd "$publish/$rid" && zip -qry "$artifacts/zorvik-$version-$rid.zip" Zorvik.app)
done
ls -l "$artifacts"
