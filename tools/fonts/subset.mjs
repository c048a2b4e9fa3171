// Regenerates the Noto Sans SC subset the desktop host loads for Chinese text.
// The subset holds printable ASCII, Latin and CJK punctuation, the common-hanzi list and every
// non-ASCII character found in the game's text files, so new translations only need a re-run.
import { readFile, readdir, writeFile } from 'node:fs/promises';
import { createRequire } from 'node:module';
import path from 'node:path';
import { fileURLToPath } from 'node:url';
import subsetFont from 'subset-font';
import * as hb from 'harfbuzzjs';

const here = path.dirname(fileURLToPath(import.meta.url));
const repoRoot = path.resolve(here, '../..');
const gameDir = path.join(repoRoot, 'src/Zorvik.Game');
const outputFile = path.join(repoRoot, 'src/Zorvik.Desktop/assets/fonts/NotoSansSC-Subset.ttf');
const commonHanziFile = path.join(here, 'common-hanzi.txt');
const sourceFont = createRequire(import.meta.url)
  .resolve('@expo-google-fonts/noto-sans-sc/700Bold/NotoSansSC_700Bold.ttf');

// Build outputs are not game texts.
const skippedDirs = new Set(['bin', 'obj', 'node_modules']);

const printableAscii = String.fromCodePoint(...Array.from({ length: 0x7f - 0x20 }, (_, i) => 0x20 + i));
const punctuation = '，。！？：；“”‘’（）《》〈〉【】「」『』、…—–·¥￥～％×\u3000';

function nonAsciiChars(text) {
  return [...text].filter((c) => c.codePointAt(0) > 0x7e);
}

// UTF-16 is recognised by its byte order mark; other files with NUL bytes are binary. Any other
// file that is not UTF-8 is reported, since its characters would otherwise be missing unnoticed.
function textEncodingOf(bytes) {
  if (bytes[0] === 0xff && bytes[1] === 0xfe) return 'utf-16le';
  if (bytes[0] === 0xfe && bytes[1] === 0xff) return 'utf-16be';
  return bytes.includes(0) ? null : 'utf-8';
}

function decodeText(file, bytes) {
  const encoding = textEncodingOf(bytes);
  if (encoding === null) return null;
  try {
    return new TextDecoder(encoding, { fatal: true }).decode(bytes);
  } catch {
    console.warn(`not valid ${encoding}, skipped: ${path.relative(repoRoot, file)}`);
    return null;
  }
}

async function* textFilesUnder(dir) {
  for (const entry of await readdir(dir, { withFileTypes: true })) {
    if (entry.name.startsWith('.') || skippedDirs.has(entry.name)) continue;
    const full = path.join(dir, entry.name);
    if (entry.isDirectory()) yield* textFilesUnder(full);
    else if (entry.isFile()) {
      const text = decodeText(full, await readFile(full));
      if (text !== null) yield { file: full, text };
    }
  }
}

async function gameTextChars() {
  const chars = new Set();
  let files = 0;
  for await (const { text } of textFilesUnder(gameDir)) {
    files++;
    nonAsciiChars(text).forEach((c) => chars.add(c));
  }
  return { chars, files };
}

function tableTags(font) {
  const view = new DataView(font.buffer, font.byteOffset, font.byteLength);
  const count = view.getUint16(4);
  return Array.from({ length: count }, (_, i) => String.fromCharCode(...font.subarray(12 + 16 * i, 16 + 16 * i)));
}

function mappedCodepoints(font) {
  return new Set(new hb.Face(new hb.Blob(font)).collectUnicodes());
}

// A subset the host cannot load, or one that silently lost characters, must not be written.
function verifySubset(subset, expected) {
  const tags = tableTags(subset);
  if (!tags.includes('glyf') || tags.includes('CFF ')) throw new Error(`expected TrueType outlines, got tables ${tags}`);
  const mapped = mappedCodepoints(subset);
  const lost = [...expected].filter((c) => !mapped.has(c.codePointAt(0)));
  if (lost.length > 0) throw new Error(`subset lost characters: ${lost.join('')}`);
  return tags;
}

async function main() {
  const source = await readFile(sourceFont);
  const game = await gameTextChars();
  const common = nonAsciiChars(await readFile(commonHanziFile, 'utf8'));
  const wanted = new Set([...printableAscii, ...punctuation, ...common, ...game.chars]);

  const available = mappedCodepoints(source);
  const missing = [...wanted].filter((c) => !available.has(c.codePointAt(0)));
  missing.forEach((c) => wanted.delete(c));
  if (missing.length > 0) {
    const codes = missing.map((c) => `U+${c.codePointAt(0).toString(16).toUpperCase().padStart(4, '0')}`);
    console.warn(`not in Noto Sans SC, left out: ${codes.join(' ')}`);
  }

  // Layout tables are dropped: the host draws glyph by glyph, and GSUB closure would add about
  // a fifth more glyphs (vertical and regional forms) that are never drawn. The licence name
  // entries stay so the file itself still says it is under the OFL.
  const subset = await subsetFont(source, [...wanted].join(''), {
    targetFormat: 'sfnt',
    keepFeatures: [],
    dropTables: ['GSUB', 'GPOS', 'GDEF', 'BASE'],
    preserveNameIds: [0, 13, 14],
  });
  const tags = verifySubset(subset, wanted);
  await writeFile(outputFile, subset);

  console.log(`scanned ${game.files} text files under ${path.relative(repoRoot, gameDir)}: ${game.chars.size} non-ASCII characters`);
  console.log(`wrote ${path.relative(repoRoot, outputFile)}: ${subset.length} bytes, ${wanted.size} characters`);
  console.log(`tables: ${tags.join(' ')}`);
}

await main();
